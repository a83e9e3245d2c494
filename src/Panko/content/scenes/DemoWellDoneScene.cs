using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.content.scenes;

/// <summary>
/// Level 1 played by a stand-in body: two stars are touched and the torso is put into the goal, so the
/// completion screen can be seen (screenshots, CI) without a hero. Records nothing: no level is being played.
/// </summary>
public static class DemoWellDoneScene
{
    public const string Name = "demo_well_done";

    public static void Build()
    {
        Level001.Build();
        new GameObject("demo").AddComponent<demo_ciel>();
    }
}

/// <summary>Moves a "torso" collider over two stars and then into the goal.</summary>
public class demo_ciel : Component
{
    [NonSerialized] GameObject telo;
    [NonSerialized] int krok;
    [NonSerialized] float cas;

    protected override void Start()
    {
        _menu.hrana_levelka = 0;
        telo = new GameObject("torso") { Tag = "koncatina" };
        telo.Transform.Position = new Vector3(-30, 10, 0);
        telo.AddComponent<Rigidbody>().UseGravity = false;
        telo.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1);
    }

    protected override void FixedUpdate()
    {
        cas += Time.FixedDeltaTime;
        string[] ciele = { "star1", "star3", Cesty.level.ciel };
        if (krok == 0) { var l = GameObject.Find(Cesty.level.canvas_level_txt)?.GetComponent<Label>(); if (l != null) l.Text = "level 1"; }
        if (krok >= ciele.Length || cas < 2.4f + 0.3f * krok) return;
        var go = GameObject.Find(ciele[krok]);
        if (go != null) telo.Transform.Position = go.Transform.Position;
        krok++;
    }
}
