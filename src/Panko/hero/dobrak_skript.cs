using Panko.Platform;

namespace Panko.hero;

/// <summary>Soft-object marker: the hero touching it is hardly hurt; above its speed it knocks the hero over.</summary>
public class dobrak_skript : Component
{
    public float odpadavacia_rychlost;
}
