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
