using Panko.Platform;

namespace Panko.hazards;

/// <summary>Values a zone hands to what enters it (a roller's speed zone gives its torque as the first).</summary>
public class hodnota_skript : Component
{
    public List<float> hodnoty = new();
    public string poznamka = "napr. hodnota[1] - torque pre koleso valca";
}
