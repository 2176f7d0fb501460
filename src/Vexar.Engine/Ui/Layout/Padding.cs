namespace Vexar.Engine;

/// <summary>Room kept free inside the four edges of a rectangle.</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;

    public readonly float Along(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Horizontal : Vertical;

    /// <summary>The room before the content, which flows from the top left.</summary>
    public readonly float Before(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left : Top;

    public readonly Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);
}
