using Panko.Platform;

namespace Panko.hazards;

/// <summary>Marks a projectile that has stuck: it is a decoration now, riding on what it went into.</summary>
public class strela_zapichnuta : Component
{
    /// <summary>The kind of projectile it was.</summary>
    public string druh;
}
