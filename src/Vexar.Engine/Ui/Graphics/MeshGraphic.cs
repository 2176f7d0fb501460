/*
 * Appends the mesh's triangles to the graphic's own geometry and tints them there, again whenever
 * the mesh's version changes.
 */
namespace Vexar.Engine;

/// <summary>Draws a mesh on a canvas, in the units of its rectangle, and follows the mesh's changes.</summary>
public sealed class MeshGraphic : Graphic
{
    private int _builtVersion;

    public MeshGraphic() => TakesInput = false;

    public Mesh? Mesh
    {
        get;
        set => Restyle(ref field, value);
    }

    internal override PixelSnapping Snapping => PixelSnapping.None;

    private Geometry? Source => Mesh.IfExists()?.Geometry;

    /// <summary>
    /// Comparing also stores the new version, so each change causes one rebuild; no mesh counts as
    /// version 0.
    /// </summary>
    private protected override bool IsStale(float pixelsPerUnit, float canvasPixelsPerUnit) =>
        Differs(ref _builtVersion, Source?.Version ?? 0);

    private protected override Texture Build(Geometry geometry, Rect rect)
    {
        if (Source is { } source)
            geometry.Append(source);
        // Refresh empties the geometry before each build, so no vertex is tinted twice.
        foreach (ref var vertex in geometry.EditVertices())
            vertex.Color *= Color;
        return Material?.MainTexture ?? PixelTexture.White;
    }
}
