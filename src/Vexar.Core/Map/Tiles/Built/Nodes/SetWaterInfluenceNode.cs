namespace Vexar.Core.Map;

/// <summary>Measures how far each vertex is from the shore, looking into those raw tiles nearby that have arrived.</summary>
public sealed class SetWaterInfluenceNode(
    IDozurTileProvider dozurTileProvider,
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    public const float MaxInfluence = 1;
    public const float TravelDistanceInTileSpace = 2;
    public const int TravelStep = 1;
    private const int Decimals = 3;

    // Kept from tile to tile, as the frame that builds a tile would otherwise grow two lists of thousands of samples.
    private readonly List<Vector2> _land = [];
    private readonly List<Vector2> _water = [];

    public static float GetInfluenceForDistance(bool isWater, float distance, float curve) =>
        Math.Min(MathF.Pow(distance, curve), MaxInfluence) * (isWater ? -1 : 1);

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var (built, context) = (handle.Value, handle.Context);
        var reach = (int)(built.MeshAxisSize * TravelDistanceInTileSpace);
        var (land, water) = Survey(context.Raw, reach);
        foreach (var (homeX, homeY) in Vertices(built))
            SetVertexWaterInfluence(built, context, homeX, homeY, reach, land, water);
        built.IsWaterInfluenceAndShoreLoaded = true;
        yield return built;
    }

    // The land and water about the tile are surveyed once for all its vertices.
    private static void SetVertexWaterInfluence(
        BuiltDozurTile built,
        BuiltDozurTilePipeContext context,
        int homeX,
        int homeY,
        int reach,
        List<Vector2> land,
        List<Vector2> water
    )
    {
        var isWater = context.Raw.IsWater.QueryAsIndex(homeX, homeY);
        var toShore = WayToNearest(isWater ? land : water, new(homeX, homeY));
        var distance = toShore?.Length() ?? float.MaxValue;
        var influence = GetInfluenceForDistance(isWater, distance / reach, context.MapParams.Tile.WaterInfluenceCurve);
        var direction = toShore / distance ?? Vector2.Zero;
        built.WaterInfluence.Set(homeX, homeY, influence.Round(Decimals));
        built.ShoreDirection.Set(homeX, homeY, new(direction.X.Round(Decimals), direction.Y.Round(Decimals)));
    }

    /// <summary>Of equally near samples, the first wins.</summary>
    private static Vector2? WayToNearest(List<Vector2> samples, Vector2 from)
    {
        Vector2? nearest = null;
        var best = float.MaxValue;
        foreach (var sample in samples)
        {
            var way = sample - from;
            if (way.LengthSquared() < best)
                (nearest, best) = (way, way.LengthSquared());
        }
        return nearest;
    }

    /// <summary>Sorts the samples around a tile's south-west corner, placing them in that tile's own grid.</summary>
    private (List<Vector2> Land, List<Vector2> Water) Survey(RawDozurTile home, int reach)
    {
        var (land, water) = (_land, _water);
        land.Clear();
        water.Clear();
        var (size, id) = (home.MeshAxisSize, home.T.Id);
        for (var x = -reach; x <= reach; x += TravelStep)
        for (var y = -reach; y <= reach; y += TravelStep)
        {
            var (east, north) = ((int)MathF.Floor((float)x / size), (int)MathF.Floor((float)y / size));
            var other = id with { X = id.X + east, Y = id.Y - north };
            var tile = home;
            if (other == id || dozurTileProvider.Raw.TryGet(other, out tile) == TryGetResult.Exists)
                (tile!.IsWater.QueryAsIndex(x - east * size, y - north * size) ? water : land).Add(new(x, y));
        }
        return (land, water);
    }
}
