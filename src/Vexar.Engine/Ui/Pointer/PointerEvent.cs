namespace Vexar.Engine;

/// <summary>What a pointer handler is told. One instance serves every event, so copy what must be kept.</summary>
public sealed class PointerEvent
{
    /// <summary>In pixels, from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive y is away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Whether this press has become a drag. It is still set for the release that ends the drag.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Set by a handler to tell the later handlers of the same event that it has been dealt with.</summary>
    public bool IsUsed { get; set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Hit { get; set; }
}
