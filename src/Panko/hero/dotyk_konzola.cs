using Panko.Platform;

namespace Panko.hero;

/// <summary>Grab-bar sensor: a trigger on the grabbing hand that remembers the bar ("konzola") it touches.</summary>
public class dotyk_konzola : Component
{
    [NonSerialized] public static GameObject konzola_go;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("konzola")) konzola_go = other.GameObject;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("konzola")) konzola_go = null;
    }
}
