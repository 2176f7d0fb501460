/*
 * Samples the raw elevation once for each vertex and stores it, scaled, in Height.
 */
namespace Vexar.Core.Map;

/// <summary>Gives each vertex the elevation at one point, with no averaging.</summary>
public sealed class SetProcessedHeightToDirectRawNode(
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var (built, context) = (handle.Value, handle.Context);
        var scale = context.MapParams.Tile.ElevationScale * context.Map.Space.WorldRelativeScale;
        // Held as a float because x / size would otherwise be an integer division giving 0
        // throughout; with 4 vertices the samples fall at 0, 0.25, 0.5 and 0.75.
        float size = built.MeshAxisSize;
        foreach (var (x, y) in Vertices(built))
            built.Height.Set(x, y, context.Raw.Elevation.QueryAsSurface(x / size, y / size) * scale);
        yield return built;
    }
}
