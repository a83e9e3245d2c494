using System.Numerics;
using Panko.Platform;
using Panko.content.ui;

namespace Panko.game;

/// <summary>
/// Tells the player, for a few seconds over whatever scene runs, that the saved progress could not be read
/// and where the damaged file was kept. Lives across scene loads.
/// </summary>
public class oznam_poskodenych_dat : Component
{
    public const float trvanie = 9f;   // seconds on screen (real time)

    /// <summary>Shows the notice when the store found its file damaged.</summary>
    public static void ukaz_ak_treba()
    {
        var store = Preferences.Store;
        var kopia = store.DamagedCopy;
        string text;
        if (kopia != null)
            text = "Your saved progress could not be read, so the game starts fresh.\nThe damaged file was kept as " + Log.Printable(Path.GetFileName(kopia)) + ".";
        else if (store.DamagedInPlace)
            text = "Your saved progress could not be read or moved aside.\nIt is left as it was; progress in this run is not saved.";
        else return;
        var canvas = SceneKit.Canvas("Canvas_oznam", 90);
        GameObject.DontDestroyOnLoad(canvas);
        var box = SceneKit.Element(canvas, "oznam", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(1000, 150));
        SceneKit.Image(box, content.Art.Get("ui_panel"), Color.White);
        SceneKit.Label(box, "text", text,
            24, SceneKit.Dark, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 100));
        canvas.AddComponent<oznam_poskodenych_dat>();
    }

    protected override void Start()
        => Tweens.DelayedCall(this, trvanie, () => GameObject.Destroy(GameObject)).SetIndependent();
}
