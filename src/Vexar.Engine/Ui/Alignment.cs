namespace Vexar.Engine;

/// <summary>One of the nine places in a box where text or laid-out children gather.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The place as fractions of the box, from its bottom left: fit for an anchor or a pivot.</summary>
    public static Vector2 ToAnchor(this Alignment alignment)
    {
        var fromTopLeft = alignment.FromTopLeft();
        return new(fromTopLeft.X, 1 - fromTopLeft.Y);
    }

    /// <summary>The share of the spare room that lies to the left and above.</summary>
    internal static Vector2 FromTopLeft(this Alignment alignment) =>
        new((int)alignment % 3 * 0.5f, (int)alignment / 3 * 0.5f);
}
