namespace Vexar.Core.Map;

/// <summary>Measures how far each vertex is from the shore, looking into those raw tiles nearby that have arrived.</summary>
public sealed class SetWaterInfluenceNode : BuiltDozurTilePipeNode
{
    public const float MaxInfluence = 1;
    public const float TravelDistanceInTileSpace = 2;
    public const int TravelStep = 1;
    private const int Decimals = 3;

    private readonly IDozurTileProvider _dozurTileProvider;

    // Kept from tile to tile, as the frame that builds a tile would otherwise grow two lists of thousands of samples.
    private readonly List<Vector2> _land = [];
    private readonly List<Vector2> _water = [];

    // The raw tile whose surroundings the two lists hold.
    private RawDozurTile? _surveyed;

    public SetWaterInfluenceNode(
        IDozurTileProvider dozurTileProvider,
        BuiltDozurTilePipePriority priority,
        params IBuiltDozurTilePipeFilter[] filters
    )
        : base(priority, filters) => _dozurTileProvider = dozurTileProvider;

    public static float GetInfluenceForDistance(bool isWater, float distance, float curve) =>
        MathMore.Bound(MathF.Pow(distance, curve) * (isWater ? -1 : 1), -MaxInfluence, MaxInfluence);

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var built = handle.Value;
        // The land and water about the tile are surveyed once for all its vertices.
        Survey(handle.Context);
        foreach (var (homeX, homeY) in Vertices(built))
            SetVertexWaterInfluence(handle, homeX, homeY);
        _surveyed = null;
        built.IsWaterInfluenceAndShoreLoaded = true;
        yield return built;
    }

    /// <summary>Gives one vertex its closeness to the nearest sample of the other kind, and the way to it.</summary>
    public void SetVertexWaterInfluence(IBuiltDozurTilePipeHandle handle, int homeX, int homeY)
    {
        var (built, context) = (handle.Value, handle.Context);
        if (_surveyed != context.Raw)
            Survey(context);
        var reach = Reach(context);
        var isWater = context.Raw.IsWater.QueryAsIndex(homeX, homeY);
        var toShore = WayToNearest(isWater ? _land : _water, new(homeX, homeY));
        var distance = toShore?.Length() ?? float.MaxValue;
        var influence = GetInfluenceForDistance(isWater, distance / reach, context.MapParams.Tile.WaterInfluenceCurve);
        var direction = toShore / distance ?? Vector2.Zero;
        built.WaterInfluence.Set(homeX, homeY, influence.Round(Decimals));
        built.ShoreDirection.Set(homeX, homeY, new(direction.X.Round(Decimals), direction.Y.Round(Decimals)));
    }

    private static int Reach(BuiltDozurTilePipeContext context) =>
        (int)(context.MapParams.TileMeshSize * TravelDistanceInTileSpace);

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
    private void Survey(BuiltDozurTilePipeContext context)
    {
        var home = context.Raw;
        var reach = Reach(context);
        _land.Clear();
        _water.Clear();
        _surveyed = home;
        var (size, id) = (context.MapParams.TileMeshSize, home.T.Id);
        for (var x = -reach; x <= reach; x += TravelStep)
        for (var y = -reach; y <= reach; y += TravelStep)
        {
            var (east, north) = ((int)MathF.Floor((float)x / size), (int)MathF.Floor((float)y / size));
            var other = id with { X = id.X + east, Y = id.Y - north };
            var tile = home;
            if (other == id || _dozurTileProvider.Raw.TryGet(other, out tile) == TryGetResult.Exists)
                (tile!.IsWater.QueryAsIndex(x - east * size, y - north * size) ? _water : _land).Add(new(x, y));
        }
    }
}
