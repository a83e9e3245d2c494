using Panko.Platform;

namespace Panko.game;

/// <summary>The "chyba" scene: goes back to the main menu by button, Space or Enter.</summary>
public class chyba_skript : Component
{
    [NonSerialized] public prechod_sceny prechod;

    protected override void Awake() => prechod = new prechod_sceny(this);

    protected override void Start() => prechod.zacni_nacitanie();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) menu_btn_click();
    }

    public void menu_btn_click()
    {
        if (prechod.odchadza) return;
        _menu.scena_po_medziscene = "_menu";
        prechod.spusti_nacitanu_scenu();
    }
}
