/*
 * Scatters props over a feature by casting rays down through its collider's bounds. Process
 * derives a number of tries from the area of the bounds, and for each ray that hits it asks the
 * pool for a random asset and registers the loan with the tile. The pool's callback passes the
 * prop to InitProp, which places, tilts, turns and scales it. The collider must already have its
 * bounds, so the mesh has to be baked before this node runs.
 */
namespace Vexar.Core.Map;

/// <summary>Drops props at random within a feature's bounds, wherever a ray from above meets one of some layers.</summary>
public sealed class SpawnPropInBoundsNode : VectorFeaturePipeNode
{
    /// <summary>
    /// Rays start 100 above the centre of the bounds and run 150 down, so they reach surfaces from
    /// there to 50 below the centre.
    /// </summary>
    private const float RayHeight = 100;
    private const float RayLength = 150;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    public SpawnPropInBoundsNode(
        AssetId<EnvPropAnatomy>[] spawnables,
        float spawnRateInMetersSquare,
        int maximumSpawns,
        int colliderMask,
        bool scaleWithTile,
        bool useTileNormal,
        Option<IRange<Vector3>> randomScaleRange,
        Option<Vector3> randomRotationAxis,
        VectorFeaturePipePriority priority,
        params IVectorFeaturePipeFilter[] filters
    )
        : base(priority, filters)
    {
        Resolve.Auto(this);
        (Spawnables, SpawnRateInMetersSquare, MaximumSpawns, ColliderMask) = (
            spawnables,
            spawnRateInMetersSquare,
            maximumSpawns,
            colliderMask
        );
        (ScaleWithTile, UseTileNormal, RandomScaleRange, RandomRotationAxis) = (
            scaleWithTile,
            useTileNormal,
            randomScaleRange,
            randomRotationAxis
        );
    }

    public AssetId<EnvPropAnatomy>[] Spawnables { get; }
    public float SpawnRateInMetersSquare { get; }
    public int MaximumSpawns { get; }
    public int ColliderMask { get; }
    public bool ScaleWithTile { get; }
    public bool UseTileNormal { get; }
    public Option<IRange<Vector3>> RandomScaleRange { get; }
    public Option<Vector3> RandomRotationAxis { get; }

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var feature = handle.Value;
        var bounds = feature.Collider.Bounds;
        var (extentX, extentZ) = (bounds.Size.X / 2, bounds.Size.Z / 2);
        // Counts tries, not props. The area is cut to a whole number first: bounds of 10.5 by 4
        // give 42, which at a rate of 0.1 makes 4.2 and so 4 tries.
        var count = (int)Math.Min(SpawnRateInMetersSquare * (int)(bounds.Size.X * bounds.Size.Z), MaximumSpawns);
        for (var i = 0; i < count; i++)
        {
            var (dx, dz) = (Rand.Range(-extentX, extentX), Rand.Range(-extentZ, extentZ));
            var from = bounds.Center + new Vector3(dx, RayHeight, dz);
            // A miss uses up its try, so fewer props than the count may appear.
            if (!Physics.CastRay(new Ray(from, -Vector3.UnitY), out var hit, RayLength, ColliderMask))
                continue;
            var asset = Spawnables.Random();
            var loan = _pools.GetForScene(
                asset,
                feature.Transform,
                response =>
                {
                    // The hit and asset are declared inside the loop, so each callback keeps those
                    // of its own try.
                    if (response.HasFabOut(out var prop, out var poolE))
                    {
                        InitProp(prop, hit, handle);
                        return;
                    }
                    Log.Error(
                        $"{Label}::Process "
                            + string.Format("failed to get {0} from pool {1}: {2}", asset, "poolE", poolE)
                    );
                    response.Fp.Dispose();
                }
            );
            feature.Tile.RegisterProp(loan.Ref);
        }
        return handle.Value;
    }

    public void InitProp(EnvPropAnatomy fab, RayHit hit, IVectorFeaturePipeSubject handle)
    {
        var (prop, context) = (fab.Transform, handle.Context);
        var place = hit.Point - context.TileWorldspacePosition;
        // Turns an offset from the tile's centre into the 0 to 1 range the height queries take:
        // with a scale of 200, an offset of 50 becomes 0.75.
        var (x, z) = (place.X / context.Scale + 0.5f, place.Z / context.Scale + 0.5f);
        // The ray settles only X and Z; the height comes from the tile's processed heights.
        prop.LocalPosition = place.WithHeight(context.Built.Height.QueryAsSurface(x, z));
        prop.Up = UseTileNormal ? context.Built.Height.QueryNormalAsSurface(x, z) : Vector3.UnitY;
        // The random turn is added to the angles that setting Up has left, so it has to come after
        // it.
        if (RandomRotationAxis.HasValOut(out var axis))
            prop.LocalEuler += VectorMore.Random(360, axis);
        var scale = RandomScaleRange.HasValOut(out var range) ? range.SampleRange() : Vector3.One;
        prop.LocalScale = ScaleWithTile ? scale : scale / context.Scale;
    }
}
