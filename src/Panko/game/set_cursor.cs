using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>The hand cursor over things that can be pressed.</summary>
public class set_cursor : Component
{
    public Vector2 hotSpot;
    public bool ruka;   // the hand is shown

    public void ruka_zapni()
    {
        Application.HandCursor = true;
        ruka = true;
    }

    public void ruka_vypni()
    {
        Application.HandCursor = false;
        ruka = false;
    }
}
