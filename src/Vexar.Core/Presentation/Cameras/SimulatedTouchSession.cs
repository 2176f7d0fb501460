namespace Vexar.Core.Presentation;

/// <summary>Follows the mouse as if it were a finger.</summary>
public record struct SimulatedTouchSession(Vector2 StartPosition) : ITouchSession
{
    // Only the owner's clock changes in a session.
    public Vector2 StartPosition { get; } = StartPosition;

    public float ElapsedTime { get; set; }

    public readonly Vector2 CurrentPosition => Input.PointerPosition;

    public readonly Vector2 Delta => CurrentPosition - StartPosition;

    public readonly bool IsEnded => !Input.IsHeld(PointerButton.Primary);
}
