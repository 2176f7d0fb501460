namespace Vexar.Core.Map;

/// <summary>Lowers the ground under water, the more the farther it is from the shore.</summary>
public sealed class SinkWaterNode(
    float scale,
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var built = handle.Value;
        foreach (var (x, y) in Vertices(built))
        {
            var offshore = Math.Min(built.WaterInfluence.QueryAsIndex(x, y), 0);
            built.Height.Set(x, y, built.Height.QueryAsIndex(x, y) + offshore * scale);
        }
        yield return built;
    }
}
