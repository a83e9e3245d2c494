using Panko.Platform;

namespace Panko.game;

/// <summary>A click on a locked level card shakes the card with a sound, so the click is seen to be refused.</summary>
public class zamknuta_karta : Component
{
    public const float trvanie = 0.35f, amplituda = 14f, kmitov = 4;   // s, canvas units, swings
    const string zvuk = "svih3";

    [NonSerialized] float zostava;
    [NonSerialized] float x0;
    [NonSerialized] Button tlacidlo;

    protected override void Start() => tlacidlo = GetComponent<Button>();

    protected override void OnPointerClick(PointerEvent e)
    {
        if (tlacidlo == null || tlacidlo.Interactable) return;
        if (zostava <= 0) x0 = Transform.LocalPosition.X;
        zostava = trvanie;
        Hladanie.povinny<PlaySound>(Cesty.scena.canvas_gramec, nameof(zamknuta_karta))?.zahraj_shot(zvuk);
    }

    /// <summary>True while the card shakes.</summary>
    public bool trasie => zostava > 0;

    // real time: the menu never pauses, but the shake must not depend on the time scale either
    protected override void Update()
    {
        if (zostava <= 0) return;
        zostava = MathF.Max(0, zostava - Time.UnscaledDeltaTime);
        float t = 1 - zostava / trvanie;
        float dx = zostava > 0 ? amplituda * (1 - t) * MathF.Sin(t * kmitov * 2 * MathF.PI) : 0;
        Transform.LocalPosition = Transform.LocalPosition with { X = x0 + dx };
    }
}
