namespace Vexar.Core.Map;

/// <summary>Drops props at random within a feature's bounds, wherever a ray from above meets one of some layers.</summary>
public sealed class SpawnPropInBoundsNode : VectorFeaturePipeNode
{
    private const float RayHeight = 100;
    private const float RayLength = 150;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    public SpawnPropInBoundsNode(VectorFeaturePipePriority priority, params IVectorFeaturePipeFilter[] filters)
        : base(priority, filters) => Resolve.Auto(this);

    public required AssetId<EnvPropAnatomy>[] Spawnables { get; init; }
    public required float SpawnRateInMetersSquare { get; init; }
    public required int MaximumSpawns { get; init; }
    public required int ColliderMask { get; init; }
    public bool ScaleWithTile { get; init; }
    public bool UseTileNormal { get; init; }
    public Option<IRange<Vector3>> RandomScaleRange { get; init; }
    public Option<Vector3> RandomRotationAxis { get; init; }

    protected override void Apply(IVectorFeaturePipeSubject handle)
    {
        var feature = handle.Value;
        var bounds = feature.Collider.Bounds;
        var count = (int)Math.Min(SpawnRateInMetersSquare * (int)(bounds.Size.X * bounds.Size.Z), MaximumSpawns);
        for (var i = 0; i < count; i++)
        {
            var from = bounds.Center + VectorMore.Random(bounds.Size).WithHeight(RayHeight);
            if (!Physics.CastRay(new Ray(from, -Vector3.UnitY), out var hit, RayLength, ColliderMask))
                continue;
            var asset = Spawnables.Random();
            var loan = _pools.GetForScene(
                asset,
                feature.Transform,
                response =>
                {
                    if (response.HasFabOut(out var prop, out var poolE))
                    {
                        InitProp(prop.Transform, hit, handle.Context);
                        return;
                    }
                    Log.Error($"{Label}::{nameof(Process)} failed to get {asset} from pool {nameof(poolE)}: {poolE}");
                    response.Fp.Dispose();
                }
            );
            feature.Tile.RegisterProp(loan.Ref);
        }
    }

    private void InitProp(Transform prop, RayHit hit, VectorFeaturePipeContext context)
    {
        var place = hit.Point - context.TileWorldspacePosition;
        var (x, z) = (place.X / context.Scale + 0.5f, place.Z / context.Scale + 0.5f);
        prop.LocalPosition = place.WithHeight(context.Built.Height.QueryAsSurface(x, z));
        prop.Up = UseTileNormal ? context.Built.Height.QueryNormalAsSurface(x, z) : Vector3.UnitY;
        if (RandomRotationAxis.HasValOut(out var axis))
            prop.LocalEuler += VectorMore.Random(360, axis);
        var scale = RandomScaleRange.HasValOut(out var range) ? range.SampleRange() : Vector3.One;
        prop.LocalScale = ScaleWithTile ? scale : scale / context.Scale;
    }
}
