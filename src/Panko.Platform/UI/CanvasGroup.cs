namespace Panko.Platform;

/// <summary>Settings shared by a UI subtree: an alpha multiplied into everything below, and whether it takes input.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    /// <summary>False: nothing in the subtree is hit by pointers (clicks pass through to what is below).</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>False: buttons and other controls in the subtree do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when no enabled group on this object or above switches interaction off.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }
}
