namespace Vexar.Core.Encounter;

/// <summary>
/// A mark on the board floor where a caster's aim meets the ground, or where its range runs out. Shown from the start
/// of a prime until it is cleaned up.
/// </summary>
internal sealed class HexCrosshair(IPawnChassis caster, IEncounterWorld world, IFxFactory fx)
{
    private Option<FxsToken> _token;

    /// <summary>Where the mark is; replaced at every start, so an old reference keeps its last place.</summary>
    public AdHocTref Point { get; private set; } = new();

    public void Start(AssetId<SustainedFx> effect, HexStyle style, Ray ray, float maxRange)
    {
        Point = new();
        _token.Consume();
        _token = effect.IsValid
            ? fx.Do(world, effect, new SustainedFx.Model(Point, style, ScalingMode.Multiply, 1)).Some()
            : default;
        Move(ray, maxRange);
    }

    public void Move(Ray ray, float maxRange) =>
        ray.TryCast(
            maxRange,
            Layers.EncounterMechanicalMask,
            drawRay: false,
            new Option<Action<RayHit>>(OnAimHit),
            new Option<Action>(() => OnAimMiss(maxRange))
        );

    // A hit on a body marks the floor beneath it, not the body.
    private void OnAimHit(RayHit hit) => Point.Position = world.BoardSpace.ToFloor(hit.Point);

    private void OnAimMiss(float maxRange)
    {
        var anatomy = caster.Anatomy;
        Point.Position = world.BoardSpace.ToFloor(
            anatomy.PrimaryDeliveryOriginPosition + anatomy.AimForward * maxRange
        );
    }

    public void Stop() => _token = _token.Consume();

    /// <summary>The caster's own aiming ray, from its aiming point along where it looks.</summary>
    public static Ray AimRayOf(IPawnAnatomy anatomy) =>
        new(anatomy.Aiming.Position, HexShots.NormalizedOrZero(anatomy.AimForward));
}
