using System.Collections;
using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The intermediate scene's progress bar: it fills at 0.5 per game second up to the real progress, starts
/// the real load once past 0.2, and lets the target activate only when it is loaded and the bar is full.
/// </summary>
public class preloader_skript : Component
{
    public float akoze_nahrava_do = 0.2f;   // the bar pretends to load up to here before the real load starts
    public const float rychlost_baru = 0.5f; // bar fill per game second

    [NonSerialized] public bool spustene;
    [NonSerialized] public Image bar;
    [NonSerialized] public float progress_fake, progress, progress_zobrazeny;
    [NonSerialized] AsyncLoad ao;

    protected override void Start()
    {
        _game.spusti_hru();
        spustene = false;
        bar = Hladanie.povinny<Image>(Cesty.scena.canvas_bar, nameof(preloader_skript));
    }

    protected override void Update()
    {
        if (bar == null) return;
        if (!spustene && bar.FillAmount > akoze_nahrava_do)
        {
            spustene = true;
            StartCoroutine(nacitaj());
        }
        progress_fake += rychlost_baru * Time.DeltaTime;
        float zobrazeny = progress_fake;
        progress_zobrazeny = zobrazeny;
        if (progress < progress_fake && progress > akoze_nahrava_do)
        {
            zobrazeny = progress;
            progress_zobrazeny = progress;
        }
        bar.FillAmount = Math.Clamp(zobrazeny, 0, 1);
    }

    IEnumerator nacitaj()
    {
        yield return null;
        var ciel = _menu.scena_po_medziscene;
        if (string.IsNullOrEmpty(ciel) || !SceneManager.Exists(ciel))
        {
            Log.Error($"CHYBA - scena '{ciel}' neexistuje, idem do menu");
            ciel = "_menu";
        }
        ao = SceneManager.LoadSceneAsync(ciel);
        ao.AllowSceneActivation = false;
        bool plny_zobrazeny = false; // the full bar has been on screen for a frame
        while (!ao.IsDone)
        {
            progress = Math.Clamp(ao.Progress / 0.9f, 0, 1);
            if (ao.Progress >= 0.9f && plny_zobrazeny) ao.AllowSceneActivation = true;
            plny_zobrazeny = progress_zobrazeny >= 1;
            yield return null;
        }
    }
}
