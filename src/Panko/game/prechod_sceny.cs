using System.Collections;
using Panko.Platform;

namespace Panko.game;

/// <summary>
/// How a scene is left: it holds a load of "_scene_medzi" with activation held back, fades the cover
/// "Canvas_zakrytie/zakrytie" to black and then lets the load activate. A leave asked for before the
/// held load exists starts the load at once and activates it as soon as it is there.
/// </summary>
public sealed class prechod_sceny
{
    public const string medziscena = "_scene_medzi";
    public const float cas_zatmenia = 0.5f;   // cover fade to black, seconds

    readonly Component vlastnik;
    bool nacitava;          // the held load has been asked for
    bool odchod_ziadany;    // the cover is black: activate as soon as the load exists

    public prechod_sceny(Component vlastnik) { this.vlastnik = vlastnik; }

    /// <summary>The held load of the intermediate scene, once started.</summary>
    public AsyncLoad ao { get; private set; }

    public bool odchadza { get; private set; }

    /// <summary>Waits a frame, starts the held load and waits until it has activated.</summary>
    public IEnumerator AsynchronousLoad(string scena)
    {
        if (nacitava) yield break;
        nacitava = true;
        yield return null;
        ao = SceneManager.LoadSceneAsync(scena);
        ao.AllowSceneActivation = odchod_ziadany;
        while (!ao.IsDone) yield return null;
    }

    public void zacni_nacitanie() => vlastnik.StartCoroutine(AsynchronousLoad(medziscena));

    /// <summary>Fades the cover to black, then activates the held load.</summary>
    public void spusti_nacitanu_scenu()
    {
        odchadza = true;
        // a scene without a cover changes at once
        var zakrytie = GameObject.Find(Cesty.scena.canvas_zakrytie)?.Transform.Find(Cesty.scena.zakrytie)?.GameObject;
        if (!nacitava) zacni_nacitanie();
        if (zakrytie == null) { povol(); return; }
        var obr = zakrytie.GetComponent<Image>();
        Tweens.KillOwner(obr);
        obr.Color = obr.Color with { A = 0 };
        obr.RaycastTarget = true;   // leaving: nothing under the cover takes a click any more
        zakrytie.SetActive(true);
        Tweens.Alpha(obr, 1, cas_zatmenia).SetEase(Ease.Linear).OnComplete(povol);
    }

    void povol()
    {
        odchod_ziadany = true;
        if (ao != null) ao.AllowSceneActivation = true;
    }
}
