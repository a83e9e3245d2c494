using Panko.Platform;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// A machine's way to the hero's root body: found once and kept while it lives. Without a hero (the editor, or
/// the test level before it spawns the hero) it looks again only every <see cref="pauza"/> seconds, so a scene
/// full of machines does not search the scene every step.
/// </summary>
public struct hladac_panka
{
    const float pauza = 0.25f;   // s between searches while there is no hero

    GameObject panko;
    move_controller_script mcs;
    double dalsie_hladanie;

    public GameObject koren
    {
        get
        {
            if (panko != null && !panko.IsDestroyed) return panko;
            panko = null;
            mcs = null;
            if (Time.Now < dalsie_hladanie) return null;
            dalsie_hladanie = Time.Now + pauza;
            panko = stroj.panko();
            mcs = panko?.GetComponent<move_controller_script>();
            return panko;
        }
    }

    public move_controller_script ovladac => koren != null ? mcs : null;
}
