namespace Vexar.Core.Presentation;

/// <summary>One press, followed from its start. Positions are in pixels.</summary>
public interface ITouchSession
{
    Vector2 StartPosition { get; }
    Vector2 CurrentPosition { get; }
    Vector2 Delta { get; }

    /// <summary>Kept by whoever owns the session.</summary>
    float ElapsedTime { get; set; }

    bool IsEnded { get; }
}
