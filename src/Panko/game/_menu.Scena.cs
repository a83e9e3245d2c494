using Panko.Platform;

namespace Panko.game;

// The main menu's scene behaviour. This first version offers one button (and Space) that starts
// level 1, the sound and controls settings, and quitting.
public partial class _menu
{
    public const float oneskorenie_nacitania = 0.1f;   // s after start: load the progress and hold "_scene_medzi"

    [NonSerialized] public prechod_sceny prechod;

    protected override void Awake() => prechod = new prechod_sceny(this);

    protected override void Start()
    {
        hra_ulozena = false;
        Tweens.DelayedCall(this, oneskorenie_nacitania, () =>
        {
            prve_nacitanie();
            prechod.zacni_nacitanie();
        });
        GameObject.Find("Canvas/gramec")?.GetComponent<PlaySound>()?.zahraj("xmelodia1");
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) spusti_level(1);
    }

    /// <summary>Starts campaign level <paramref name="cislo"/> through the intermediate scene.</summary>
    public void spusti_level(int cislo)
    {
        if (prechod.odchadza) return;
        hrana_levelka = cislo;
        scena_po_medziscene = _moje.scena_levelu(cislo);
        spusti_nacitanu_scenu();
    }

    public void spusti_nacitanu_scenu() => prechod.spusti_nacitanu_scenu();

    /// <summary>Bound to the play button.</summary>
    public void play_btn_click() => spusti_level(1);
}
