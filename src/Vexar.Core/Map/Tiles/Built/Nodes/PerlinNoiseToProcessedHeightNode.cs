/*
 * Adds noise to heights that earlier nodes have set, weighted by WaterInfluence, so both rasters
 * must be filled before this node runs.
 */
namespace Vexar.Core.Map;

/// <summary>Raises gentle hills on the land, which fade out towards the water.</summary>
public sealed class PerlinNoiseToProcessedHeightNode(
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    public static float GetVertexPerlin(float elevationPerlinUvScale, float x, float y) =>
        Maths.Clamp01(Noise.At(elevationPerlinUvScale * x, elevationPerlinUvScale * y));

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var (built, context) = (handle.Value, handle.Context);
        var settings = context.MapParams.Tile;
        var tile = context.Raw.T.CanonicalTileId;
        float last = built.MeshAxisSize - 1;
        foreach (var (x, y) in Vertices(built))
        {
            // Influence is positive on land and negative in water, so the floor of 0 leaves water
            // vertices at their height. On land, influence 0.5, scale 10 and noise 0.4 add 2.
            var inland = Math.Max(built.WaterInfluence.QueryAsIndex(x, y), 0);
            var noise = GetVertexPerlin(settings.ElevationPerlinUvScale, x / last + tile.Y, y / last + tile.X);
            built.Height.Set(
                x,
                y,
                built.Height.QueryAsIndex(x, y) + inland * settings.ElevationPerlinHeightScale * noise
            );
        }
        yield return built;
    }
}
