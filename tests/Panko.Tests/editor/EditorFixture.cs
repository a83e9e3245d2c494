using System.Globalization;
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>
/// The editor scene running headless, past its opening fade, with scripted pointer and key input given in
/// world points (or canvas points) and seconds from now.
/// </summary>
public sealed class EditorFixture : IDisposable
{
    public GameFixture G { get; }
    public drag_camera_skript Dc { get; private set; }
    public save_load Sl { get; private set; }
    public GameObject Stage => Sl.GameObject;
    public GameObject Hero => Sl.hero;

    public EditorFixture(GameFixture existing = null)
    {
        G = existing ?? new GameFixture();
        owns = existing == null;
        G.Start(Cesty.editor.scena);
        G.RunGame(2.6); // the opening fade
        Find();
    }

    public void Find()
    {
        Dc = Camera.Main.GetComponent<drag_camera_skript>();
        Sl = save_load.aktivny;
    }

    /// <summary>Canvas units (origin top-left) of a world point as the main camera shows it.</summary>
    public Vector2 CanvasOf(Vector3 world)
    {
        var s = Dc.cam.WorldToScreenPoint(world);
        float k = CanvasSystem.Scale;
        return new Vector2(s.X / k, (Engine.ScreenHeight - s.Y) / k);
    }

    /// <summary>Canvas units of a palette object as the palette camera shows it.</summary>
    public Vector2 CanvasOfPalette(Vector3 world)
    {
        var s = Dc.menu_camera.WorldToScreenPoint(world);
        float k = CanvasSystem.Scale;
        return new Vector2(s.X / k, (Engine.ScreenHeight - s.Y) / k);
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Runs a script whose times count from now, then a few frames more.</summary>
    public void Run(string script, double after = 0.1)
    {
        double now = Time.RunTime + 0.02;
        var lines = script.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l =>
        {
            var w = l.Trim().Split(' ', 2);
            return F((float)(now + double.Parse(w[0], CultureInfo.InvariantCulture))) + " " + w[1];
        });
        Input.Script = InputScript.Parse(string.Join('\n', lines));
        G.RunUntil(() => Input.Script.Finished, 20000);
        G.RunGame(after);
    }

    public void TapCanvas(Vector2 c) => Run($"0 touch down 0 {F(c.X)} {F(c.Y)}\n0.1 touch up 0 {F(c.X)} {F(c.Y)}");

    public void Tap(Vector3 world) => TapCanvas(CanvasOf(world));

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and lets go (canvas units).</summary>
    public void DragCanvas(Vector2 from, Vector2 to, int steps = 8)
    {
        var sb = new System.Text.StringBuilder($"0 touch down 0 {F(from.X)} {F(from.Y)}\n");
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            sb.Append($"{F(0.05f * i)} touch move 0 {F(p.X)} {F(p.Y)}\n");
        }
        sb.Append($"{F(0.05f * steps + 0.1f)} touch up 0 {F(to.X)} {F(to.Y)}\n");
        Run(sb.ToString());
    }

    public void Drag(Vector3 from, Vector3 to, int steps = 8) => DragCanvas(CanvasOf(from), CanvasOf(to), steps);

    /// <summary>Presses keys together (say "LeftControl Z") and lets them go.</summary>
    public void Keys(string keys)
    {
        var ks = keys.Split(' ');
        var sb = new System.Text.StringBuilder();
        foreach (var k in ks) sb.Append($"0 down {k}\n");
        foreach (var k in ks) sb.Append($"0.1 up {k}\n");
        Run(sb.ToString());
    }

    /// <summary>The palette tab header and the template of a kind.</summary>
    public GameObject Header(string tab) => GameObject.Find(Cesty.editor.menu).Transform.Find(tab + "/" + tab + "_btn").GameObject;

    public GameObject Template(string kind)
        => GameObject.Find(Cesty.editor.menu).GetComponentsInChildren<mys_detektor>(true).First(m => m.Name == kind + Catalogue.TemplateSuffix).GameObject;

    public void OpenTab(string tab) => TapCanvas(CanvasOfPalette(Header(tab).Transform.Position));

    /// <summary>Opens the kind's tab, presses its template and closes the tab again: the new object, selected.</summary>
    public GameObject Place(string kind, bool close = true)
    {
        var tab = Catalogue.Get(kind).Tab;
        if (!mys_detektor.zalozka_ukazana || Header(tab).Transform.Parent.LocalPosition.Y < mys_detektor.hranica_zavretej) OpenTab(tab);
        G.RunGame(0.3);
        var before = Objects().ToHashSet();
        TapCanvas(CanvasOfPalette(Template(kind).Transform.Position));
        var made = Objects().Single(o => !before.Contains(o));
        if (close)
        {
            OpenTab(tab);
            G.RunGame(0.3);
        }
        return made;
    }

    /// <summary>A tap on empty space far from everything: nothing stays selected.</summary>
    public void TapEmpty() => TapCanvas(new Vector2(40, 300));

    /// <summary>Every level object (on the stage, picked or selected).</summary>
    public List<GameObject> Objects() => Sl.objekty(len_scena: false).Select(p => p.GameObject).ToList();

    public List<GameObject> Selected() => Dc.objekty_vo_vybere();

    /// <summary>A stage a test keeps to compare with.</summary>
    public string Before;

    public vars Record(GameObject go) => go.GetComponent<vlastnosti_obj>().vars;

    readonly bool owns;

    public void Dispose() { if (owns) G.Dispose(); }
}
