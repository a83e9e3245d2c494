using Panko.Platform;
using Panko.game;

namespace Panko.content.hero;

/// <summary>The skeleton's clips and state machine. Angles are joint angles in degrees, facing right:
/// positive swings a limb forward (counter-clockwise), knees bend negative, elbows positive.</summary>
public static class PankoAnimations
{
    public const float WalkCycle = 0.625f;   // 1.6 steps of each leg per second
    public const float CrawlCycle = 0.9f;

    static AnimatorController controller;
    public static AnimatorController Controller => controller ??= Build();

    // bone names of the skeleton, short for the pose tables below
    const string T = Cesty.hrdina.torso, H = Cesty.hrdina.head,
        FAU = Cesty.hrdina.front_arm_upper, FAL = Cesty.hrdina.front_arm_lower, FH = Cesty.hrdina.front_hand,
        BAU = Cesty.hrdina.back_arm_upper, BAL = Cesty.hrdina.back_arm_lower, BH = Cesty.hrdina.back_hand,
        FLU = Cesty.hrdina.front_leg_upper, FLL = Cesty.hrdina.front_leg_lower, FF = Cesty.hrdina.front_foot_r,
        BLU = Cesty.hrdina.back_leg_upper, BLL = Cesty.hrdina.back_leg_lower, BF = Cesty.hrdina.back_foot_r;

    static readonly string[] Bones = { T, H, FAU, FAL, FH, BAU, BAL, BH, FLU, FLL, FF, BLU, BLL, BF };

    /// <summary>Joint angles by bone name.</summary>
    public sealed class Pose : Dictionary<string, float> { }

    static Pose P(params (string bone, float angle)[] a)
    {
        var p = new Pose();
        foreach (var (b, v) in a) p[b] = v;
        return p;
    }

    /// <summary>A clip through the given poses; bones a pose leaves out sit at 0.</summary>
    static AnimationClip Clip(string name, float length, bool loop, params (float time, Pose pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var bone in Bones)
        {
            var k = new (float, float)[keys.Length];
            for (int i = 0; i < keys.Length; i++) k[i] = (keys[i].time, keys[i].pose.TryGetValue(bone, out var v) ? v : 0);
            clip.Angle(PankoBody.BonePath(bone), AnimationCurve.Smooth(k));
        }
        return clip;
    }

    static AnimationClip Feet(AnimationClip clip, AnimationCurve front, AnimationCurve back)
        => clip.Member("", "pankoControllerScript", "prisavka_predna", front)
               .Member("", "pankoControllerScript", "prisavka_zadna", back);

    static AnimationClip Planted(AnimationClip clip) => Feet(clip, AnimationCurve.Constant(1), AnimationCurve.Constant(1));

    public static readonly Pose Stand = P((FAU, -4), (FAL, 8), (BAU, 4), (BAL, 8));

    // contact: front heel down in front, back toe pushing off; arms opposite the legs
    static Pose WalkContact(bool front)
    {
        string lu = front ? FLU : BLU, ll = front ? FLL : BLL, lf = front ? FF : BF;
        string ou = front ? BLU : FLU, ol = front ? BLL : FLL, of = front ? BF : FF;
        string au = front ? FAU : BAU, al = front ? FAL : BAL, bu = front ? BAU : FAU, bl = front ? BAL : FAL;
        return P((T, -5), (H, 3), (lu, 26), (ll, -4), (lf, 8), (ou, -20), (ol, -14), (of, -18),
                 (au, -26), (al, 14), (bu, 30), (bl, 38));
    }

    // passing: the stance leg under the body, the swing leg tucked as it comes through
    static Pose WalkPassing(bool front)
    {
        string su = front ? FLU : BLU, sl = front ? FLL : BLL, sf = front ? FF : BF;
        string wu = front ? BLU : FLU, wl = front ? BLL : FLL, wf = front ? BF : FF;
        return P((T, -6), (H, 4), (su, 2), (sl, -6), (sf, 0), (wu, 22), (wl, -62), (wf, 12),
                 (FAU, 0), (FAL, 22), (BAU, 0), (BAL, 22));
    }

    static AnimationClip Walk()
    {
        float c = WalkCycle;
        var clip = Clip("panko01_walk", c, true,
            (0, WalkContact(true)), (c * 0.25f, WalkPassing(true)), (c * 0.5f, WalkContact(false)),
            (c * 0.75f, WalkPassing(false)), (c, WalkContact(true)));
        Feet(clip,
            AnimationCurve.Bool((0, true), (c * 0.45f, false), (c * 0.95f, true)),
            AnimationCurve.Bool((0, false), (c * 0.5f, true), (c * 0.95f, false)));
        clip.Event(0.01f, "zahraj_zvuk_kroku");
        clip.Event(c * 0.5f, "zahraj_zvuk_kroku");
        return clip;
    }

    static AnimationClip Idle()
    {
        var breathe = P((T, -1), (H, -2), (FAU, -6), (FAL, 12), (BAU, 6), (BAL, 12));
        // standing feet are not sucked down: held to the ground they would lock the body into a lean
        return Feet(Clip("panko01_idle", 2.4f, true, (0, Stand), (1.2f, breathe), (2.4f, Stand)), AnimationCurve.Constant(0), AnimationCurve.Constant(0));
    }

    // on all fours: the root leans to -70, so +70 at the shoulder points an upper arm straight down; the bent
    // elbows bring the shoulders down to the height the knees give the hips
    public static readonly Pose Crawl = P((T, 0), (H, 35), (FAU, 70), (FAL, 37), (FH, -35), (BAU, 66), (BAL, 37), (BH, -35),
        (FLU, 72), (FLL, -100), (FF, 25), (BLU, 66), (BLL, -95), (BF, 25));

    static Pose CrawlStep(bool front)
    {
        var p = new Pose();
        foreach (var kv in Crawl) p[kv.Key] = kv.Value;
        float s = front ? 1 : -1;
        p[FAU] += 16 * s; p[BAU] -= 16 * s;
        p[FLU] -= 14 * s; p[BLU] += 14 * s;
        p[FLL] += 12 * s; p[BLL] -= 12 * s;
        return p;
    }

    // no suction on all fours: pulled down behind the knees, the feet would lever the chest off the ground
    static AnimationClip Loose(AnimationClip clip) => Feet(clip, AnimationCurve.Constant(0), AnimationCurve.Constant(0));

    static AnimationClip CrawlIdle() => Loose(Clip("panko01_crawl", 1.5f, true, (0, Crawl), (1.5f, Crawl)));

    static AnimationClip CrawlMove()
    {
        float c = CrawlCycle;
        var clip = Loose(Clip("panko01_crawl_move", c, true, (0, CrawlStep(true)), (c * 0.5f, CrawlStep(false)), (c, CrawlStep(true))));
        clip.Event(0.02f, "zahraj_zvuk_kroku");
        clip.Event(c * 0.5f, "zahraj_zvuk_kroku");
        return clip;
    }

    // take-off crouch, then knees pulled up with the arms reaching forward and up; the grab comes at the top
    public static readonly Pose Tuck = P((T, -6), (H, 6), (FAU, 120), (FAL, 30), (BAU, 105), (BAL, 35),
        (FLU, 85), (FLL, -110), (FF, 15), (BLU, 70), (BLL, -100), (BF, 15));

    /// <summary>Clip times (s) between which a jump catches a bar its hands reach.</summary>
    public const float GrabWindowOpens = 0.2f, GrabWindowCloses = 0.9f;

    static AnimationClip Jump()
    {
        var reach = P((T, -3), (H, 4), (FAU, 150), (FAL, 10), (BAU, 140), (BAL, 12), (FLU, 30), (FLL, -40), (BLU, 15), (BLL, -30));
        var clip = Feet(Clip("panko01_skok", 1.0f, false, (0, Stand), (0.12f, Tuck), (0.45f, Tuck), (0.75f, reach), (1.0f, Stand)),
            AnimationCurve.Bool((0, false), (0.8f, true)), AnimationCurve.Bool((0, false), (0.8f, true)));
        // the grab window: from the tuck, when the hands first rise past the head, until the body drops back to stand
        clip.Event(GrabWindowOpens, "chyt_sa");
        clip.Event(GrabWindowCloses, "chyt_sa_koniec");
        return clip;
    }

    static AnimationClip StandUp()
    {
        var kneel = P((T, -10), (H, 10), (FAU, 40), (FAL, 20), (BAU, 30), (BAL, 20), (FLU, 60), (FLL, -90), (FF, 20), (BLU, 40), (BLL, -70), (BF, 15));
        return Planted(Clip("panko01_vstavanie", 1.2f, false, (0, Crawl), (0.5f, kneel), (1.2f, Stand)));
    }

    public static readonly Pose Hang = P((T, 0), (H, -8), (FAU, 168), (FAL, 2), (BAU, 165), (BAL, 4), (FLU, 8), (FLL, -12), (BLU, -4), (BLL, -8));

    static AnimationClip HangClip()
    {
        var sway = P((T, 0), (H, -6), (FAU, 166), (FAL, 4), (BAU, 163), (BAL, 6), (FLU, 14), (FLL, -20), (BLU, 2), (BLL, -14));
        return Feet(Clip("panko01_hang", 2f, true, (0, Hang), (1, sway), (2, Hang)), AnimationCurve.Constant(0), AnimationCurve.Constant(0));
    }

    static AnimationClip LetGo()
    {
        var drop = P((T, -4), (FAU, 60), (FAL, 20), (BAU, 50), (BAL, 20), (FLU, 20), (FLL, -30), (BLU, 10), (BLL, -25));
        return Feet(Clip("panko01_pustenie", 0.8f, false, (0, Hang), (0.35f, drop), (0.8f, Stand)),
            AnimationCurve.Bool((0, false), (0.5f, true)), AnimationCurve.Bool((0, false), (0.5f, true)));
    }

    static AnimatorController Build()
    {
        var c = new AnimatorController("panko");
        c.AddFloat("Speed").AddFloat("Speed_y");
        foreach (var t in new[] { "goto_idle", "goto_crawl", "goto_crawl_idle", "vstavaj", "goto_skok", "goto_hang", "goto_pustenie", "goto_pustenie_idle" })
            c.AddTrigger(t);
        c.AddState("panko01_idle", Idle());
        c.AddState("panko01_walk", Walk());
        c.AddState("panko01_skok", Jump());
        c.AddState("panko01_vstavanie", StandUp());
        c.AddState("panko01_crawl", CrawlIdle());
        c.AddState("panko01_crawl_move", CrawlMove());
        c.AddState("panko01_hang", HangClip());
        c.AddState("panko01_pustenie", LetGo());
        c.DefaultState = "panko01_idle";

        c.AddAnyStateTransition("panko01_vstavanie").When("vstavaj").Blend(0.2f);
        c.AddAnyStateTransition("panko01_skok").When("goto_skok").Blend(0.08f);
        c.AddAnyStateTransition("panko01_crawl").When("goto_crawl").Blend(0.4f);
        c.AddAnyStateTransition("panko01_hang").When("goto_hang").Blend(0.15f);
        c.AddAnyStateTransition("panko01_pustenie").When("goto_pustenie").Blend(0.1f);

        var idle = c.FindState("panko01_idle");
        idle.AddTransition("panko01_walk").When(ConditionMode.Greater, "Speed", 0.5f).Blend(0.15f);
        var walk = c.FindState("panko01_walk");
        walk.AddTransition("panko01_idle").When(ConditionMode.Less, "Speed", 0.5f).Blend(0.25f);
        var skok = c.FindState("panko01_skok");
        skok.AddTransition("panko01_walk").ExitAt(1).When(ConditionMode.Greater, "Speed", 0.5f).Blend(0.2f);
        skok.AddTransition("panko01_idle").ExitAt(1).Blend(0.2f);
        var crawl = c.FindState("panko01_crawl");
        crawl.AddTransition("panko01_crawl_move").When(ConditionMode.Greater, "Speed", 0.5f).Blend(0.2f);
        crawl.AddTransition("panko01_idle").When("goto_idle").Blend(0.3f);
        var crawlMove = c.FindState("panko01_crawl_move");
        crawlMove.AddTransition("panko01_crawl").When(ConditionMode.Less, "Speed", 0.5f).Blend(0.2f);
        crawlMove.AddTransition("panko01_crawl").When("goto_crawl_idle").Blend(0.2f);
        crawlMove.AddTransition("panko01_idle").When("goto_idle").Blend(0.3f);
        // leaving the stand-up takes the idle request with it, so it cannot cut a later crawl short
        var vstavanie = c.FindState("panko01_vstavanie");
        vstavanie.AddTransition("panko01_idle").ExitAt(1).When("goto_idle").Blend(0.2f);
        vstavanie.AddTransition("panko01_idle").ExitAt(1).Blend(0.2f);
        c.FindState("panko01_hang").AddTransition("panko01_idle").When("goto_idle").Blend(0.3f);
        var pustenie = c.FindState("panko01_pustenie");
        pustenie.AddTransition("panko01_idle").When("goto_pustenie_idle").Blend(0.2f);
        pustenie.AddTransition("panko01_idle").ExitAt(1).Blend(0.2f);
        return c;
    }
}
