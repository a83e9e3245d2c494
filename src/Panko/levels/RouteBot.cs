using Panko.Platform;
using Panko.game;
using Panko.hero;
using Panko.vehicles;

namespace Panko.levels;

/// <summary>
/// Plays a route like a player: presses keys each frame, steered by where the hero is and what it is doing,
/// not by the clock, so a hero that walks a little faster or slower still follows the route.
/// </summary>
public sealed class RouteBot : IInputDriver
{
    public const double krok_max = 40;        // game s a step may take before the route counts as lost
    public const int snimky_stlacenia = 3;    // frames a tapped key stays down

    readonly Route route;
    int step;
    double stepStart = -1;
    int pressFrames;
    float clockAtPress;
    string direction = "stop";
    move_controller_script mcs;
    LevelDocument level;
    Dictionary<int, Transform> objects;

    /// <summary>A bot for <paramref name="route"/>; the objects it names are looked up in <paramref name="level"/>, or
    /// in the document of the scene it plays.</summary>
    public RouteBot(Route route, LevelDocument level = null)
    {
        this.route = route;
        this.level = level;
    }

    /// <summary>Every step done.</summary>
    public bool Finished => step >= route.Steps.Count;
    /// <summary>Why the route was given up (a step that took too long), or null.</summary>
    public string Failure { get; private set; }
    public Route.Step Current => Finished ? null : route.Steps[step];

    public void Drive(RawInput raw)
    {
        if (Finished || Failure != null) return;
        if (mcs == null || mcs.IsDestroyed)
        {
            mcs = GameObject.Find(Cesty.hrdina.panko_ragdoll_panko)?.GetComponent<move_controller_script>();
            if (mcs == null) return;
        }
        if (objects == null && (Failure = Resolve()) != null) return;
        double now = Time.Now;
        if (stepStart < 0) stepStart = now;
        if (now - stepStart > krok_max)
        {
            Failure = $"route line {Current.Line} \"{Current.Text}\" did not end within {krok_max} s (hero at {mcs.rb.Position.X:F1}, {mcs.rb.Position.Y:F1})";
            return;
        }
        if (direction == "right") raw.Held.Add(Key.Right);
        if (direction == "left") raw.Held.Add(Key.Left);
        if (Advance(raw, now)) { step++; stepStart = -1; pressFrames = 0; }
    }

    /// <summary>Works on the current step; true when it is done.</summary>
    bool Advance(RawInput raw, double now)
    {
        var s = Current;
        switch (s.Kind)
        {
            case Route.Kind.Direction: direction = s.Key; return true;
            case Route.Kind.Until: return Holds(s.Until);
            case Route.Kind.Wait: return now - stepStart >= s.Seconds;
            case Route.Kind.Jump: return Jump(raw);
            case Route.Kind.Bounce: return Bounce(raw);
            case Route.Kind.Tap:
                if (pressFrames++ < snimky_stlacenia) { raw.Held.Add(Enum.Parse<Key>(s.Key)); return false; }
                return true;
            case Route.Kind.Hold:
                if (Holds(s.Until)) return true;
                raw.Held.Add(Enum.Parse<Key>(s.Key));
                return false;
        }
        return false;
    }

    /// <summary>
    /// Presses Up once a jump is possible and is done when the hero has jumped. A press can still be lost (the
    /// controller reads no ground keys while the hero gets up from a crawl, though the jump counts as possible),
    /// so a press the hero did not jump on is let go for a frame and made again.
    /// </summary>
    bool Jump(RawInput raw)
    {
        if (pressFrames == 0)
        {
            if (!mcs.skok_mozny) return false;
            clockAtPress = mcs.cas_po_skoku;
        }
        if (pressFrames++ < snimky_stlacenia)
        {
            raw.Held.Add(Key.Up);
            return false;
        }
        // a jump sets the controller's clock since the last jump back to 0
        if (mcs.cas_po_skoku < clockAtPress) return true;
        pressFrames = 0;
        return false;
    }

    /// <summary>
    /// Presses Up once the ridden pogo stands on its foot with no bounce under way, and is done when a bounce has
    /// begun (the foot being drawn in); a press the pogo did not take is let go for a frame and made again.
    /// </summary>
    bool Bounce(RawInput raw)
    {
        var p = GameObject.FindObjectsOfType<pogo_skript>().FirstOrDefault(v => v.obsadeny);
        if (p == null) { pressFrames = 0; return false; }
        if (pressFrames > 0 && p.natahovanie) return true;
        // the bounce before this one may still be drawing in: it is not this one
        if (pressFrames == 0 && (p.skok || p.natahovanie || p.koleso02?.GetComponent<dotyk_kolo>() is not { na_zemi: true })) return false;
        if (pressFrames++ < snimky_stlacenia)
        {
            raw.Held.Add(Key.Up);
            return false;
        }
        pressFrames = 0;
        return false;
    }

    /// <summary>
    /// Finds the level objects the route names, once, before anything is collected or torn away: the stage holds one
    /// child per record but the hero's, in record order. Returns why it cannot, or null.
    /// </summary>
    string Resolve()
    {
        objects = new Dictionary<int, Transform>();
        var ids = route.Steps.Where(s => s.Until != null).SelectMany(s => s.Until.Objects).Distinct().ToList();
        if (ids.Count == 0) return null;
        var scene = SceneManager.ActiveScene?.Name;
        if (level == null)
        {
            try { level = LevelScenes.Load(scene); }
            catch (Exception e) when (e is ArgumentException or FormatException) { return $"the route names level objects, but '{scene}' is not a level document"; }
        }
        var placed = level.Items.Where(r => !r.name.Contains("hero", StringComparison.Ordinal)).ToList();
        var stage = GameObject.Find(Cesty.level.editacia)?.Transform;
        foreach (var id in ids)
        {
            int k = placed.FindIndex(r => r.id == id);
            if (k < 0) return $"the route names object {id}, and the level has no record with that id";
            if (stage == null || k >= stage.ChildCount || stage.GetChild(k).GameObject.Name != placed[k].name)
                return $"object {id} ({placed[k].name}) is not where the level placed it";
            objects[id] = stage.GetChild(k);
        }
        return null;
    }

    bool Holds(Route.Condition c)
    {
        foreach (var (what, op, value, of) in c.Parts)
            if (!Holds(what, op, value, of)) return false;
        return true;
    }

    static bool Compare(float a, string op, float b) => op == ">" ? a > b : a < b;

    /// <summary>How far an object leans from lying level, -90..90: a plank turned half round lies the same.</summary>
    static float Tilt(Transform t)
    {
        float a = _moje.uhol_inspector(t.GameObject).Z;
        return a > 90 ? a - 180 : a <= -90 ? a + 180 : a;
    }

    bool Holds(string what, string op, float value, int of)
    {
        if (of != 0)
        {
            var t = objects[of];
            return what switch
            {
                "x" => Compare(t.Position.X, op, value),
                "y" => Compare(t.Position.Y, op, value),
                "tilt" => Compare(Tilt(t), op, value),
                _ => false,
            };
        }
        var p = mcs.rb.Position;
        return what switch
        {
            "x" => Compare(p.X, op, value),
            "y" => Compare(p.Y, op, value),
            "won" => _game.well_done_vybehlo,
            "failed" => _game.failed_vybehlo,
            "hanging" => move_controller_script.vysenie,
            "fallen" => move_controller_script.padanie || move_controller_script.spadnuty,
            "standing" => !move_controller_script.padanie && !move_controller_script.spadnuty && !move_controller_script.vstavanie && move_controller_script.cupenie <= 0,
            "crouched" => move_controller_script.cupenie > 0,
            // crouched and up: a stand pressed while lying or getting up is not taken
            "crawling" => move_controller_script.cupenie > 0 && !move_controller_script.padanie && !move_controller_script.spadnuty && !move_controller_script.vstavanie,
            "grounded" => mcs.na_zemi,
            "riding" => mcs.bike,
            _ => false,
        };
    }
}
