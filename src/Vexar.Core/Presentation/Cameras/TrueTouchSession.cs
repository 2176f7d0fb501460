/*
 * Looks the touch up again at each read, so position, delta and end follow the current input while
 * the start stays fixed.
 */
namespace Vexar.Core.Presentation;

/// <summary>Follows a finger.</summary>
public record struct TrueTouchSession(int TouchIndex, Vector2 StartPosition) : ITouchSession
{
    /// <summary>
    /// Its Ended phase closes a session once no touches are left.
    /// </summary>
    public static readonly Touch MissingTouch = new(0, TouchPhase.Ended, Vector2.Zero);

    // Only the owner's clock changes in a session.
    public int TouchIndex { get; } = TouchIndex;
    public Vector2 StartPosition { get; } = StartPosition;

    public float ElapsedTime { get; set; }

    /// <summary>
    /// An index past the end takes the last touch: index 3 with two touches reads index 1.
    /// </summary>
    public readonly Touch Touch =>
        Input.Touches.Count == 0 ? MissingTouch : Input.Touches[Math.Clamp(TouchIndex, 0, Input.Touches.Count - 1)];

    public readonly Vector2 CurrentPosition => Touch.Position;

    public readonly Vector2 Delta => CurrentPosition - StartPosition;

    public readonly bool IsEnded => Touch.Phase == TouchPhase.Ended;
}
