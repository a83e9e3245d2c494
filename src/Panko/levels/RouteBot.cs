using Panko.Platform;
using Panko.game;
using Panko.hero;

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

    public RouteBot(Route route) => this.route = route;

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

    bool Holds(Route.Condition c)
    {
        foreach (var (what, op, value) in c.Parts)
            if (!Holds(what, op, value)) return false;
        return true;
    }

    bool Holds(string what, string op, float value)
    {
        var p = mcs.rb.Position;
        return what switch
        {
            "x" => op == ">" ? p.X > value : p.X < value,
            "y" => op == ">" ? p.Y > value : p.Y < value,
            "won" => _game.well_done_vybehlo,
            "failed" => _game.failed_vybehlo,
            "hanging" => move_controller_script.vysenie,
            "fallen" => move_controller_script.padanie || move_controller_script.spadnuty,
            "standing" => !move_controller_script.padanie && !move_controller_script.spadnuty && !move_controller_script.vstavanie && move_controller_script.cupenie <= 0,
            "crouched" => move_controller_script.cupenie > 0,
            // a hero that climbed over a bar lands lying and crouched; it takes a stand only once it crawls
            "crawling" => move_controller_script.cupenie > 0 && !move_controller_script.padanie && !move_controller_script.spadnuty && !move_controller_script.vstavanie,
            "grounded" => mcs.na_zemi,
            _ => false,
        };
    }
}
