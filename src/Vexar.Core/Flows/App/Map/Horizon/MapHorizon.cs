namespace Vexar.Core.Flows;

/// <summary>The planets and weather beyond the map's edge, and the camera and curve that suit each reach of the map.</summary>
internal sealed class MapHorizon
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IHorizonWorldCanSet _horizonWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    public MapHorizon() => Resolve.Auto(this);

    /// <summary>Hangs the horizon below the camera's rig, farther away the more tiles the map pulls.</summary>
    public void Set(MapCamRig rig, int pullSize)
    {
        var target = new WrapTref(
            rig.Transform.GetTref(),
            new(0, -10 * pullSize, 0),
            Quaternion.Identity,
            Vector3.Zero
        );
        var horizon = new EnvHorizonRig.Model(
            new(target),
            75 + 25 * pullSize,
            AppConsts.Planets,
            _appResourceRepo.Prefabs.HorizonWeathers.Id
        );
        _horizonWorld.SetHorizon(_pools.GetForScene(_appResourceRepo.Prefabs.EnvHorizonRig.Id, null, horizon, null));
    }

    public void Clear() => _horizonWorld.Clear();

    /// <summary>The camera's driver and the horizon's depth and curve for each reach of the map.</summary>
    public (CamDriverMapSettings Driver, int Depth, float HeightScale, float HeightPower) For(MapTilePullRadius radius)
    {
        var data = _appResourceRepo.Data;
        switch (radius)
        {
            case MapTilePullRadius.Small:
                return (data.CamDriverMapSmall, 150, 0.062f, 3.0f);
            case MapTilePullRadius.Normal:
                return (data.CamDriverMapMedium, 175, 0.061f, 2.45f);
            case MapTilePullRadius.Large:
                return (data.CamDriverMapLarge, 200, 0.041f, 2.2f);
            // The map's parameters have logged the unknown reach already.
            default:
                return (data.CamDriverMapLarge, 50, 0.071f, 1.9f);
        }
    }
}
