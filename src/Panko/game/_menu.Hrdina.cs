using Panko.Platform;

namespace Panko.game;

// The display hero stands in the world behind the canvas: the level list's cards have gaps, and he would show
// through them, so he fades out while the list is up and back in when it goes.
public partial class _menu
{
    const float cas_zmiznutia_hrdinu = 0.4f;   // s of the fade

    [NonSerialized] float viditelnost_hrdinu = 1;
    [NonSerialized] readonly object vlastnik_zmiznutia = new();
    [NonSerialized] List<(SpriteRenderer r, float alpha)> kusy_hrdinu;   // each part with the alpha he was dressed in

    /// <summary>Fades the display hero (his whole tree, "panko") in or out.</summary>
    public void ukaz_hrdinu(bool ukaz)
    {
        if (kusy_hrdinu == null)
        {
            var koren = GameObject.Find(Cesty.hrdina.panko);
            if (koren == null) return;
            kusy_hrdinu = koren.GetComponentsInChildren<SpriteRenderer>(true).Select(r => (r, r.Color.A)).ToList();
        }
        Tweens.KillOwner(vlastnik_zmiznutia);
        Tweens.To(vlastnik_zmiznutia, () => viditelnost_hrdinu, v =>
        {
            viditelnost_hrdinu = v;
            foreach (var (r, alpha) in kusy_hrdinu) r.Color = r.Color.WithAlpha(alpha * v);
        }, ukaz ? 1 : 0, cas_zmiznutia_hrdinu);
    }
}
