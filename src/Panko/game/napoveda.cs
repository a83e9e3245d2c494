namespace Panko.game;

/// <summary>The help panel's text for a touch layout, naming the keys the player has now.</summary>
public static class napoveda
{
    const string ciel = "Bring Panko's body into the flag. Grab the stars on the way!\n\n";
    const string joystick = "On screen: drag the joystick on the left to walk and jump; the buttons on the right grab and crouch.\n\n";
    const string tlacidla = "On screen: the left and right buttons walk, the up button jumps, the down button crouches.\n\n";

    public static string text(int typ_ovladania) => ciel + (typ_ovladania == 1 ? joystick : tlacidla) + klavesnica();

    static string k(klavesy.akcia a) => klavesy.klavesy_akcie(a) is { Length: > 0 } s ? s : "(none)";

    /// <summary>The keyboard line: the current keys of every action.</summary>
    public static string klavesnica() =>
        $"Keyboard: {k(klavesy.akcia.vlavo)} and {k(klavesy.akcia.vpravo)} walk, {k(klavesy.akcia.skok)} jumps, " +
        $"{k(klavesy.akcia.cupenie)} crouches, {k(klavesy.akcia.jazda)} rides and continues, {k(klavesy.akcia.pauza)} pauses, " +
        $"{k(klavesy.akcia.restart)} restarts. Gamepad: stick or d-pad walk, A jumps, X crouches, Y rides, Start pauses.";
}
