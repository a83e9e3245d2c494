using Panko.Platform;

namespace Panko.levels;

/// <summary>The test scene's builder, on its stage: half a second after the scene starts it builds the records the editor's
/// test button left, as a playable level. With no records (the scene entered some other way) nothing is built.</summary>
public class test_level : Component
{
    public const float oneskorenie = 0.5f;   // s after the scene starts
    [NonSerialized] public GameObject editacia;
    [NonSerialized] public bool postavene;

    protected override void Awake() => GameObject.Find("menu/menu_camera")?.SetActive(false);

    protected override void Start()
    {
        editacia = GameObject;
        Tweens.DelayedCall(this, oneskorenie, vytvor);
    }

    public void vytvor()
    {
        if (save_load.vars == null) return;
        // each run builds from copies, so a restart starts from the records as the editor left them
        LevelBuilder.Build(editacia, save_load.vars.Select(r => r.kopia()).ToArray(), LevelBuilder.Mode.TestPlay);
        postavene = true;
    }

    /// <summary>Shows the test level's background picture n (1..3).</summary>
    public static void nastav_pozadie(int n) => LevelBuilder.nastav_pozadie(n);
}
