namespace Panko.levels;

/// <summary>Names of the objects a level's builder makes and its components find.</summary>
public static class LevelPaths
{
    /// <summary>The stage: parent of every object placed from a level's records.</summary>
    public const string Stage = "editacia";
    /// <summary>The holder of the three background pictures, under the main camera.</summary>
    public const string Backgrounds = "Canvas_pozadie";
    /// <summary>Background picture n (1..3) under <see cref="Backgrounds"/>.</summary>
    public static string Pozadie(int n) => "pozadie0" + n;
    /// <summary>The hero's spawn marker in a campaign level.</summary>
    public const string Spawn = "panko_vzor";
    /// <summary>Parent of everything spawned or torn off at run time.</summary>
    public const string Debris = "bordel";
    public const string BorderLeft = "border_left", BorderRight = "border_right";
    /// <summary>The hero made from the template "panko".</summary>
    public const string Hero = "panko";
}
