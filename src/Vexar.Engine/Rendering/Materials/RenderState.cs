namespace Vexar.Engine;

/// <summary>How a draw meets what is already in the picture.</summary>
public readonly record struct RenderState(
    BlendMode Blend,
    bool WritesDepth,
    bool TestsDepth = true,
    FaceCulling Culling = FaceCulling.Back
)
{
    public static RenderState Opaque { get; } = new(BlendMode.Opaque, true);
    public static RenderState Transparent { get; } = new(BlendMode.Alpha, false, Culling: FaceCulling.None);
    public static RenderState Additive { get; } = Transparent with { Blend = BlendMode.Additive };

    /// <summary>Shows nothing, and hides whatever lies behind it.</summary>
    public static RenderState DepthOnly { get; } = new(BlendMode.DepthOnly, true, Culling: FaceCulling.None);

    /// <summary>Solid draws come first and in any order; the others follow, sorted.</summary>
    public bool IsSolid => Blend is BlendMode.Opaque or BlendMode.DepthOnly;

    // The device compares states at every draw. The comparison a record writes goes through each field's default
    // comparer, which code compiled ahead runs by boxing the enums: some hundred bytes a draw until the method is
    // compiled again.
    public bool Equals(RenderState other) =>
        Blend == other.Blend
        && WritesDepth == other.WritesDepth
        && TestsDepth == other.TestsDepth
        && Culling == other.Culling;

    public override int GetHashCode() => HashCode.Combine((int)Blend, WritesDepth, TestsDepth, (int)Culling);
}

/// <summary>How a shader's colour, with premultiplied alpha, is mixed into the picture.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    DepthOnly,
}

/// <summary>Which side of a triangle is left out.</summary>
public enum FaceCulling
{
    Back,
    Front,
    None,
}
