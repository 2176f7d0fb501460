/*
 * Hangs a pooled planet prop on _dolly, which Set moves out from _pivot by the model's distance.
 * Each step then turns _pivot to the angle for the local hour, which swings the planet round.
 * DisposeM gives up the pooled prop.
 */
namespace Vexar.Core.Map;

/// <summary>Carries one planet across the sky by the local hour.</summary>
public sealed class EnvHorizonPlanetRig : MControllerBehaviour<EnvHorizonPlanetRig.Model>
{
    private const float RisingHour = 7;

    internal Transform _pivot = null!;
    internal Transform _dolly = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    private Option<AssetPoolResult<EnvPropAnatomy>> _planetFromPool;

    public override void Set(Model m)
    {
        base.Set(m);
        _dolly.LocalPosition = new(0, 0, m.Distance);
        _planetFromPool = new(_pools.GetForScene(m.PropId, _dolly, Place));

        void Place(PoolResponse<EnvPropAnatomy> response)
        {
            if (!response.HasFabOut(out var prop, out var failure))
            {
                Log.Error("Set " + string.Format("failed to get {0} from pool {1}: {2}", m.PropId, "poolE", failure));
                response.Fp.Dispose();
                return;
            }

            // Sets the whole placement, since a pooled prop may still carry that of an earlier
            // use.
            var t = prop.Transform;
            (t.LocalPosition, t.LocalScale, t.LocalEuler) = (Vector3.Zero, new(m.Scale), new(0, 180, 0));
        }
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        var orbit = M.Planet.Orbit;
        // One rotation a day makes 15 degrees an hour, counted from zero at 7 o'clock: at 13 the
        // angle is 15 * (7 - 13) = -90.
        var angle = orbit.RotationsPer24Hours * 360 / 24 * (RisingHour - _deviceLocalTime.LocalNowHours);
        _pivot.Euler = orbit.RotationOffsetInDegress + orbit.RotationalAxis * angle;
    }

    protected override void DisposeM() => _planetFromPool = _planetFromPool.Consume();

    /// <summary>The planet, with its distance and size in the horizon's own space.</summary>
    public readonly record struct Model(AssetId<EnvPropAnatomy> PropId, EnvPlanet Planet, float Distance, float Scale)
        : IFlowModel;
}
