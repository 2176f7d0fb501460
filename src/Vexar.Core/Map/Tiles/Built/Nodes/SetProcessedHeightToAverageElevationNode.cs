/*
 * Averages a grid of elevation samples for each vertex and stores the scaled mean as the ground
 * height and, with an offset, as the water's surface. The nodes that later raise hills or sink the
 * ground change Height alone, so the surface stays where it was put here.
 */
namespace Vexar.Core.Map;

/// <summary>Gives each vertex the mean elevation of its share of the tile, and sets the water's surface by it.</summary>
public sealed class SetProcessedHeightToAverageElevationNode(
    float rawElevationStep,
    float waterHeightOffset,
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    public float RawElevationStep => rawElevationStep;
    public float WaterHeightOffset => waterHeightOffset;

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var (built, context) = (handle.Value, handle.Context);
        var elevation = context.Raw.Elevation;
        var cell = (float)elevation.XSize / built.MeshAxisSize;
        var last = elevation.XSize - 1;
        foreach (var (x, y) in Vertices(built))
        {
            var (sum, count) = (0f, 0);
            // The step must be above 0 for these loops to end. With 256 raw samples across 128
            // vertices and a step of 1, each vertex averages 2 by 2 samples.
            for (var rawX = cell * x; rawX < cell * (x + 1); rawX += RawElevationStep)
            for (var rawY = cell * y; rawY < cell * (y + 1); rawY += RawElevationStep, count++)
                sum += elevation.QueryAsSurface(rawX / last, rawY / last);

            var height = sum * context.MapParams.Tile.ElevationScale * context.Map.Space.WorldRelativeScale / count;
            built.Height.Set(x, y, height);
            built.RawElevationAsHeight.Set(x, y, height);
            built.WaterHeight.Set(x, y, height + WaterHeightOffset);
        }
        // SolveSeamsNode copies a neighbour's heights only when this flag is set.
        built.IsHeightLoaded = true;
        yield return built;
    }
}
