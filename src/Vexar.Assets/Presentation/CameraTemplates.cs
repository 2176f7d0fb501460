namespace Vexar.Assets;

/// <summary>The two cameras of the main scene, and the rigs that are borrowed.</summary>
public sealed class CameraTemplates : IAssetSource
{
    /// <summary>The tuning of every level's board cameras.</summary>
    public const string BoardCams = "cam_driver_encounter_touch";

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.MapCamRig), MapRig);
        assets.Prefab(
            nameof(IAppPrefabRepo.EncounterCamRig),
            root => root.Add<EncounterCamRig>()._camDriver = root.Add<DummyEncounterCamDriver>()
        );
        assets.Prefab(
            nameof(IAppPrefabRepo.CamImpulseSource),
            root =>
                root.Add<PooledCamImpulseSource>(source =>
                    (source._t, source._camImpulse) = (root, root.Add<ShakeSource>())
                )
        );
        assets.Prefab(
            nameof(IAppPrefabRepo.VcamRigOrbitTref),
            root => root.Add<OrbitTrefVcamRig>()._vcam = root.Child<VirtualCamera>("body")
        );
        assets.Prefab(nameof(IAppPrefabRepo.VcamRigActionDutch), DutchRig);

        assets.Data(BoardCams, BoardCamSettings);
        assets.Data(nameof(IAppDataRepo.CamDriverMapDefault), () => new CamDriverMapSettings());
        assets.Data(nameof(IAppDataRepo.CamDriverMapSmall), () => new CamDriverMapSettings());
        assets.Data(nameof(IAppDataRepo.CamDriverMapMedium), () => new CamDriverMapSettings { DollyFar = -50 });
        assets.Data(nameof(IAppDataRepo.CamDriverMapLarge), () => new CamDriverMapSettings { DollyFar = -60 });
        foreach (
            var property in typeof(IAppDataRepo)
                .GetProperties()
                .Where(property => property.PropertyType == typeof(CamMasterSettings))
        )
            assets.Data(property.Name, () => new CamMasterSettings());
    }

    private static void MapRig(Transform root)
    {
        var rig = root.Add<MapCamRig>();
        var yaw = root.Child("yaw");
        var driver = rig._camDriver = yaw.Child<MapCamDriver>("driver");
        var host = rig._cameraHost = driver._zoomTransform = driver.Transform.Child("camera_host");
        driver._rotationTransform = yaw;
        driver.Settings = GameAssets.Data<CamDriverMapSettings>(nameof(IAppDataRepo.CamDriverMapDefault));

        // The two cameras stand in one place whenever they swap, so a blend would only hold a flight back.
        rig._mapVcam = driver._vcam = host.Child<VirtualCamera>(
            "map_camera",
            camera => (camera.Priority, camera.BlendTime) = (100, 0)
        );
        rig._mapFlyingVcam = driver._flyingVcam = host.Child<VirtualCamera>("flier", camera => camera.BlendTime = 0);
        rig._flier = rig._mapFlyingVcam.Add<FlightLerper>();

        var follower = root.Add<MapTargetFollower>();
        (follower._driver, follower._positionLerper) = (driver, root.Add<TransformPositionLerper>());
    }

    // The close view stands behind the player's shoulder, a little towards the middle of the board from an outer lane,
    // and looks most of the way down the player's lane to the enemies; it backs away and rises as they spread out.
    // The top view stands high behind the player's turf and looks down over the enemies' turf.
    private static CamDriverEncounterTouchSettings BoardCamSettings() =>
        new()
        {
            CamBoardClose = new()
            {
                HomeStaticOffset = new(0, 6.6f, 0),
                LookAtStaticOffset = new(0, -0.6f, 0),
                HomeBsSpaceOffset = new(0.7f, 0, 0),
                LookAtBsSpaceOffset = new(0.7f, 0, 0),
                FlatHomeToLookBaseScale = 8.5f,
                FlatHomeToLookMulti = 0.4f,
                TargetBoundsFlatMagMulti = new(0, 0.3f, 0),
                LookAtEnemyTeamTargetWeight = 0.85f,
            },
            CamBoardTop = new()
            {
                HomeBsSpaceOffset = new(0, 16, -9),
                LookAtBsSpaceOffset = new(0, 0, -7),
                HomeLocalTurfCenter = new() { RelativeWeight = 1 },
                LookAtEnemyTurfCenter = new() { RelativeWeight = 1 },
            },
            // A cast turns the view to the target and leans it in a little, towards the side the player stands on.
            _camHexAim = new()
            {
                LocalOffset = new(0.9f, 0.3f, 1.2f),
                EndAimLerpSpeed = 1.5f,
                StartPosLerpSpeed = 2,
                EndPosLerpSpeed = 2,
                StartRotLerpSpeed = 2,
                EndRotLerpSpeed = 2,
            },
        };

    private static void DutchRig(Transform root)
    {
        var rig = root.Add<ActionDutchVcamRig>();
        var camera = rig._vcam = root.Child<VirtualCamera>("camera");
        camera.Follow = rig._defaultFollow = root.Child("default_follow").At(0, 1, -3);
        camera.LookAt = rig._defaultLookAt = root.Child("default_look_at").At(0, 1, 3);
        (camera.FollowOffset, camera.FollowsHeading) = (new(1.1f, 1, -3.6f), true);
        (camera.Roll, camera.FieldOfView, camera.Lag, camera.BlendTime) = (10, 68, 0.4f, 0.3f);
    }
}
