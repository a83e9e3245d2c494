using Panko.Platform;

namespace Panko.game;

/// <summary>
/// A panel that waits off screen between its slides. A window wider or taller than 16:9 shows more of the
/// canvas than the panels' parking spots allow for, so a parked panel (moved a whole screen width or height
/// away) is not drawn and takes no clicks or focus; while it slides in or out it shows as usual.
/// </summary>
public class mimo_obrazu : Component
{
    [NonSerialized] CanvasGroup skupina;

    protected override void Awake()
    {
        skupina = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        LateUpdate();
    }

    public bool zaparkovany
    {
        get
        {
            var p = Transform.LocalPosition;
            return MathF.Abs(p.X) >= CanvasSystem.ReferenceWidth || MathF.Abs(p.Y) >= CanvasSystem.ReferenceHeight;
        }
    }

    protected override void LateUpdate()
    {
        if (skupina == null) return;
        bool skryty = zaparkovany;
        skupina.Alpha = skryty ? 0 : 1;
        skupina.BlocksRaycasts = !skryty;
        skupina.Interactable = !skryty;
    }
}
