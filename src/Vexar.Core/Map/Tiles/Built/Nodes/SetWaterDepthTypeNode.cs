/*
 * Compares Height with WaterHeight at each vertex and stores the class in WaterType. It reflects
 * the heights as they stand when it runs, so a node that changes either must come earlier.
 */
namespace Vexar.Core.Map;

/// <summary>Classes each vertex by its height against the water's surface.</summary>
public sealed class SetWaterDepthTypeNode(
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    public const float WaterDeepHeight = -3;
    public const float WaterShallowHeight = -1;
    public const float WaterShoreHeight = 1;

    /// <summary>
    /// The tests run from the deepest up, which relies on the thresholds ascending, and a height
    /// exactly on one falls to the shallower class. With water at 10, ground at 6 is Deep, 7
    /// Shallow, 9 Shore and 11 None.
    /// </summary>
    public static WaterDepthType GetTypeForDepth(float terrainHeight, float waterHeight) =>
        terrainHeight < waterHeight + WaterDeepHeight ? WaterDepthType.Deep
        : terrainHeight < waterHeight + WaterShallowHeight ? WaterDepthType.Shallow
        : terrainHeight < waterHeight + WaterShoreHeight ? WaterDepthType.Shore
        : WaterDepthType.None;

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var built = handle.Value;
        foreach (var (x, y) in Vertices(built))
            SetVertexWaterDepthType(handle, x, y);
        built.IsWaterDepthTypeLoaded = true;
        yield return built;
    }

    public void SetVertexWaterDepthType(IBuiltDozurTilePipeHandle handle, int x, int y)
    {
        var built = handle.Value;
        built.WaterType.Set(
            x,
            y,
            GetTypeForDepth(built.Height.QueryAsIndex(x, y), built.WaterHeight.QueryAsIndex(x, y))
        );
    }
}
