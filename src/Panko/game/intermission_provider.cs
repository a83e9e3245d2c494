/*
 * Stands in for a rewarded ad with a timed panel. Load arms the provider and Show disarms it, so
 * each showing needs a fresh Load before IsReady can be true again. The panel's Update runs the
 * countdown; its end and the close button both lead to skonci, which settles the callbacks. The
 * static aktivny ties the two classes together: IsReady stays false while it holds a panel.
 */
using System.Numerics;
using Panko.Platform;
using static Panko.content.ui.SceneKit;

namespace Panko.game;

/// <summary>
/// The desktop's rewarded "video": there is no ad network, so a short intermission panel counts down a few
/// seconds instead. Waiting it out earns the reward; its close button forfeits it.
/// </summary>
public sealed class intermission_provider : IRewardedProvider
{
    public const float dlzka = 5f;   // real seconds to wait

    bool nacitane;
    public bool IsReady => nacitane && intermission_panel.aktivny == null;

    public void Load() => nacitane = true;

    public void Show(Action rewarded, Action closed)
    {
        nacitane = false;
        intermission_panel.vytvor(dlzka, rewarded, closed);
    }
}

/// <summary>The intermission's panel: a countdown, a filling bar and a close button, on real time.</summary>
public class intermission_panel : Component
{
    public static intermission_panel aktivny;

    [NonSerialized] public float zostava, celkom;
    [NonSerialized] public Action odmena, zatvorene;
    [NonSerialized] Label odpocet;
    [NonSerialized] Image pruh;
    /// <summary>
    /// No displayed second is -1, so the first Update writes the label.
    /// </summary>
    [NonSerialized] int ukazane = -1;
    [NonSerialized] bool hotovo;

    public static intermission_panel vytvor(float sekundy, Action odmena, Action zatvorene)
    {
        var c = Canvas("Canvas_intermission", 90);
        Image(Stretch(c, "pozadie"), null, new Color(0.05f, 0.06f, 0.1f, 0.85f), raycast: true);
        var card = Panel(c, "panel", new Vector2(700, 420), 0, "TAKE A BREATH", Dark);
        Label(card, "text", "Your skip is on its way.\nWait until the bar is full.", 32, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(640, 100));
        var frame = Element(card, "bar_frame", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(520, 40));
        Image(frame, content.Art.Get("ui_bar_frame"), Color.White);
        var bar = Element(card, "bar", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(504, 26));
        var fill = Image(bar, content.Art.Get("ui_bar_fill"), Good);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var count = Label(card, "odpocet", "", 34, Accent, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 50));
        // Added before the close button, which needs p.zatvor as its handler.
        var p = c.AddComponent<intermission_panel>();
        Button(card, "close_btn", "X", new Vector2(1, 1), new Vector2(-45, -45), new Vector2(64, 64), Accent, p.zatvor, 32);
        p.celkom = p.zostava = sekundy;
        p.odmena = odmena;
        p.zatvorene = zatvorene;
        p.odpocet = count;
        p.pruh = fill;
        aktivny = p;
        return p;
    }

    protected override void Update()
    {
        if (hotovo) return;
        zostava -= Time.UnscaledDeltaTime;
        // The clamp stops the bar at 1 when the last frame overshoots; with 2 of 5 seconds left it
        // shows 1 - 2/5 = 0.6.
        if (pruh != null) pruh.FillAmount = 1 - Math.Max(0, zostava) / celkom;
        // Rounded up, so 4.2 reads as 5 and 0 appears only when the wait is over.
        int s = (int)MathF.Ceiling(Math.Max(0, zostava));
        if (s != ukazane && odpocet != null)
        {
            ukazane = s;
            odpocet.Text = "skip in " + s + " s";
        }
        if (zostava <= 0) skonci(true);
    }

    /// <summary>The close button: the reward is forfeited.</summary>
    public void zatvor() => skonci(false);

    void skonci(bool odmenit)
    {
        // Only the first ending counts, so neither callback can run twice. aktivny is cleared
        // before them, so a Load made inside a callback already makes IsReady true.
        if (hotovo) return;
        hotovo = true;
        if (aktivny == this) aktivny = null;
        GameObject.Destroy(GameObject);
        if (odmenit) odmena?.Invoke();
        zatvorene?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Covers a panel destroyed without skonci, which would otherwise keep IsReady false; no
        // callback runs then. The comparison spares a newer panel's entry.
        if (aktivny == this) aktivny = null;
    }
}
