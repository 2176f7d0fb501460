namespace Vexar.Core.Map;

/// <summary>Colours each vertex as the nature layer does, and marks in alpha how steep it is.</summary>
public sealed class SetProcessedTerrainColorToAverageRasterMapColorNode(
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    private const float SmallestJag = 0.1f;

    /// <summary>Keeps the step to a neighbouring vertex of the same tile, if it is the steepest so far.</summary>
    public static void GetJag(
        float baseHeight,
        int adjAxisX,
        int adjAxisY,
        int axisSize,
        BuiltDozurTile built,
        ref float bestJag
    )
    {
        if (adjAxisX < 0 || adjAxisX >= axisSize || adjAxisY < 0 || adjAxisY >= axisSize)
            return;
        var step = Math.Abs(baseHeight - built.Height.QueryAsIndex(adjAxisX, adjAxisY));
        if (step > SmallestJag && step > bestJag)
            bestJag = step;
    }

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var (built, context) = (handle.Value, handle.Context);
        var nature = context.Raw.NatureColor;
        var size = built.MeshAxisSize;
        foreach (var (x, y) in Vertices(built))
        {
            var height = built.Height.QueryAsIndex(x, y);
            var jag = 0f;
            GetJag(height, x + 1, y, size, built, ref jag);
            GetJag(height, x, y + 1, size, built, ref jag);
            GetJag(height, x - 1, y, size, built, ref jag);
            GetJag(height, x, y - 1, size, built, ref jag);
            var color = nature.QueryAsIndex(x * nature.XSize / size, y * nature.YSize / size);
            built.TerrainColor.Set(x, y, color with { A = jag });
        }
        built.IsTerrainLoaded = true;
        yield return built;
    }
}
