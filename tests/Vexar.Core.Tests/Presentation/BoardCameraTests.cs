using System.Numerics;

namespace Vexar.Core.Tests;

/// <summary>The battle's camera: its driver, the record of the fight that its views read, and the views themselves.</summary>
public sealed class BoardCameraTests : FighterTest
{
    private readonly CamDriverEncounterTouchSettings _settings = new() { CamBoardClose = new(), CamBoardTop = new() };

    [Fact]
    public void TheDriverFinishesModeRequestsAtOnceAndNeverTicksALayer()
    {
        var driver = new SceneObject("rig").Add<DummyEncounterCamDriver>();
        var (finished, layer) = (0, new CountedLayer());
        driver.ToggleCameraMode(null);
        driver.ToggleCameraMode(() => finished++);
        Assert.Equal(1, finished);
        driver.SetCameraMode(EncounterCamMode.FromBack, () => finished++);
        Assert.Equal(2, finished);

        driver.AddCamLayer(layer);
        Host.Step(3);
        Assert.Equal(0, layer.Ticks);
        Assert.Contains(
            Host.Logged,
            entry => entry.Message.EndsWith("DummyEncounterCamDriver cannot AddCamLayer (no cam authority)")
        );
        Assert.False(driver.CanToggleCameraMode);
        Assert.Null(driver.CamModeSprite);
    }

    // Switched off while it shows a virtual camera, the previewer gives the real camera its lens and pose back and the
    // virtual camera its priority; one that shows nothing only says it was switched off.
    [Fact]
    public void APreviewerSwitchedOffPutsTheRealCameraBack()
    {
        var eye = new SceneObject("eye");
        var camera = eye.Add<Camera>(c => c.FieldOfView = 30);
        var vcam = new SceneObject("vcam").Add<VirtualCamera>(v => v.Priority = 5000);
        var previewer = new SceneObject("previewer").Add<VirtualCameraPreviewer>(p =>
            (p._cam, p._camT) = (camera, eye.Transform)
        );
        eye.Transform.LocalPosition = new(1, 2, 3);
        previewer.CacheCamera();
        (previewer._isCurrentlyPreviewingVcam, previewer._currentVcam, previewer._lastVcamPriority) = (true, vcam, 7);
        (camera.FieldOfView, eye.Transform.LocalPosition) = (80, new(9, 9, 9));

        previewer.SceneObject.SetActive(false);
        Assert.Equal((30f, new Vector3(1, 2, 3), 7), (camera.FieldOfView, eye.Transform.LocalPosition, vcam.Priority));
        Assert.Equal((false, null), (previewer._isCurrentlyPreviewingVcam, previewer._currentVcam));
        Assert.Single(Host.Logged, entry => entry.Message.EndsWith("VirtualCameraPreviewer::OnDisable"));

        camera.FieldOfView = 80;
        previewer.SceneObject.SetActive(true);
        previewer.SceneObject.SetActive(false);
        Assert.Equal(80f, camera.FieldOfView);
        Assert.Equal(2, Host.Logged.Count(entry => entry.Message.EndsWith("VirtualCameraPreviewer::OnDisable")));
    }

    // The target stands three lanes to the left: the delta counts them all, the variant that leaves out the next lane
    // one fewer, and the world vectors go that way across the board by the lanes' width.
    [Fact]
    public void TheRecordTellsWhereTheTargetStandsAcrossTheLanes()
    {
        var (hero, foe) = (Fighter(EncounterTeam.Player, new(2, -3)), Fighter(EncounterTeam.Baddy, new(-1, 3)));
        hero.Stats.Create(RuntimeStat.TargetAwareness, new TargetAwarenessStatValue(foe.GetRefSome(), [], true));
        var info = Refreshed(hero);

        Assert.Same(foe, info.LocalPawnTarget.Val);
        Assert.Equal((EncounterTeam.Player, EncounterTeam.Baddy), (info.LocalTeam, info.EnemyTeam));
        Assert.Equal((new BoardPos(2, -3), new BoardPos(-1, 3)), (info.LocalPawnBs, info.LocalTargetBs));
        Assert.Equal((-3f, -1f, -2f, -1f), (info.LaneDelta, info.LaneSign, info.LaneDeltaMin1, info.LaneSignMin1));
        var lane = info.LocalSideRight * Stage.Chunk.Dimensions.LaneWsScale;
        Assert.Equal(lane * -3, info.LaneDeltaBsVec);
        Assert.Equal(lane * -2, info.LaneDeltaBsVecMin1);
        Assert.Equal(hero.Position, info.BaseHomePos);
        Assert.Equal(foe.Position.X, info.EnemyTeamBounds.Center.X, 0.001f);
        Assert.True(info.EnemyTeamBounds.Size.Y > 0, "the enemies' bounds to have a height");
        Assert.False(info.LocalPawnCast.HasVal);
    }

    // The local player comes first, then the one it has in its sights, then each side; without a pawn, the neutral one.
    [Fact]
    public void APawnsSoundsGoToTheChannelOfWhatItIsToThePlayer()
    {
        var mix = Scenes.FindAll<AudioMixSystem>()[0];
        var (hero, foe, friend) = (Hero(), Foe(), Fighter(EncounterTeam.Player, new(1, -3)));
        Assert.Equal(VolumeChannel.BaddyTeamHexFx, mix.GetFxChannel(foe));

        hero.Stats.Create(PlayerStat.IsLocalPlayer, true);
        hero.Stats.Create(RuntimeStat.TargetAwareness, new TargetAwarenessStatValue(foe.GetRefSome(), [], true));
        Stage.World.SetLocalPlayerPawn(new(hero));

        Assert.Equal(
            [
                VolumeChannel.PlayerPawn,
                VolumeChannel.TargetPawn,
                VolumeChannel.PlayerTeamPawn,
                VolumeChannel.NeutralTeamPawn,
            ],
            [
                mix.GetPawnChannel(hero),
                mix.GetPawnChannel(foe),
                mix.GetPawnChannel(friend),
                mix.GetPawnChannel(default(Option<IPawnChassis>)),
            ]
        );
        Assert.Equal(
            [VolumeChannel.TargetHexFx, VolumeChannel.PlayerTeamHexFx, VolumeChannel.NeutralTeamHexFx],
            [
                mix.GetFxChannel(foe.GetRef()),
                mix.GetFxChannel(friend),
                mix.GetFxChannel(default(Option<PawnInstanceRef>)),
            ]
        );
    }

    [Fact]
    public void TheRecordWaitsForALocalPawnOnTheBoard()
    {
        var source = new EncounterCamInfoSource(Stage.World);
        Assert.False(source.Refresh());
        Assert.Null(source.Info.LocalPawn);
    }

    // In the middle lane the close view keeps the side it last saw, starting from the left.
    [Theory]
    [InlineData(new[] { 0 }, -1)]
    [InlineData(new[] { 2, 0 }, 1)]
    [InlineData(new[] { 2, -1, 0 }, -1)]
    public void TheCloseViewRemembersTheSideOfTheBoard(int[] lanes, float side)
    {
        var info = Refreshed(Fighter(EncounterTeam.Player, new(0, -3)));
        Fighter(EncounterTeam.Baddy, new(0, 3));
        var close = new BoardCloseCamLayer(
            "close",
            CamLayer.Core,
            Stage.World,
            info,
            _settings,
            _settings.CamBoardClose!,
            1
        );
        foreach (var lane in lanes)
        {
            info.LocalPawnBs = info.LocalPawnBs with { Lane = lane };
            Tick(close, 1 / 60f);
        }
        Assert.Equal(side, close.LastLaneSign);
    }

    // The rate grows with the distance still to go beyond one unit: from ten units away a twentieth of the speed covers
    // half the way, from half a unit a twentieth.
    [Theory]
    [InlineData(10, 5)]
    [InlineData(0.5f, 0.475f)]
    public void TheCloseViewHurriesWhenItIsFarFromItsMark(float away, float left)
    {
        var info = Refreshed(Fighter(EncounterTeam.Player, new(1, -3)));
        Fighter(EncounterTeam.Baddy, new(0, 3));
        var close = new BoardCloseCamLayer(
            "close",
            CamLayer.Core,
            Stage.World,
            info,
            _settings,
            _settings.CamBoardClose!,
            1
        );
        Tick(close, 1 / _settings.Speed);
        var mark = close.Home;

        close.Home = mark + Vector3.Right * away;
        Tick(close, 0.05f / _settings.Speed);
        Assert.Equal(left, Vector3.Distance(mark, close.Home), 0.001f);
    }

    [Fact]
    public void TheCloseViewStandsBehindThePlayerAndLooksAtTheEnemies()
    {
        var (hero, foe) = (Fighter(EncounterTeam.Player, new(0, -3)), Fighter(EncounterTeam.Baddy, new(0, 3)));
        var info = Refreshed(hero);
        var close = new BoardCloseCamLayer(
            "close",
            CamLayer.Core,
            Stage.World,
            info,
            _settings,
            _settings.CamBoardClose!,
            1
        );
        var (pos, rot) = Tick(close, 1 / _settings.Speed);

        Assert.True(
            pos.Z < hero.Position.Z && pos.Y > hero.Position.Y,
            $"the camera at {pos} to stand behind and above"
        );
        var sight = rot * Vector3.Forward;
        Assert.True(Vector3.Dot(sight, (foe.Position - pos).Normalized) > 0.9f, "the camera to look at the enemy");
    }

    // From behind and above the local pawn's row, looking down the lanes at its target's row; a cast lifts the view
    // by 1.3 and takes it 1.5 further back.
    [Fact]
    public void TheViewFromBehindStandsOverThePawnsRowAndBacksAwayForACast()
    {
        Fighter(EncounterTeam.Baddy, new(0, 3));
        var info = Refreshed(Fighter(EncounterTeam.Player, new(1, -3)));
        var back = new BoardFromBackCamLayer("from_back", CamLayer.Core, _settings, info, 1);
        var (pos, rot) = Tick(back, 1 / _settings.Speed);

        var row = info.Bs.GetWsPos(info.LocalChunk.Id, info.LocalPawnBs with { Lane = 0 });
        var standing = row + Vector3.Up * 15 - info.LocalSideForward * 25;
        AssertNear(standing, back.Home);
        AssertNear(info.Bs.GetWsPos(info.LocalChunk.Id, info.LocalTargetBs with { Lane = 0 }), back.LookAt);
        AssertNear(standing, pos);
        Assert.True(Quaternion.Angle(Quaternion.Facing(back.LookAt - back.Home), rot) < 0.01f);

        info.LocalPawnCast = Stub.Of<IHex>().Some();
        Tick(back, 1 / _settings.Speed);
        AssertNear(standing + Vector3.Up * 1.3f - info.LocalSideForward * 1.5f, back.Home);

        // A wobble written through the layers' own view of the record moves the next pose by as much.
        ((IEncounterCamInfo)info).Wobble = new(0.5f, 0, 0);
        Tick(back, 1 / _settings.Speed);
        AssertNear(standing + Vector3.Up * 1.3f - info.LocalSideForward * 1.5f + new Vector3(0.5f, 0, 0), back.Home);
    }

    // Without weights the top view has nothing to stand on or look at, and says so every tick.
    [Fact]
    public void TheTopViewWithoutWeightsLeavesThePoseAlone()
    {
        var info = Refreshed(Fighter(EncounterTeam.Player, new(0, -3)));
        var top = new BoardFromTopCamLayer("top", CamLayer.Core, Stage.World, info, _settings, new(), 1);
        var (pos, rot, fov) = (new Vector3(1, 2, 3), Quaternion.FromEuler(10, 20, 0), 50f);
        top.Tick(1 / 60f, ref pos, ref rot, ref fov);
        top.Tick(1 / 60f, ref pos, ref rot, ref fov);

        Assert.Equal((new Vector3(1, 2, 3), Quaternion.FromEuler(10, 20, 0), 50f), (pos, rot, fov));
        Assert.Equal(
            2,
            Host.Errors.Count(error =>
                error.Message.StartsWith("BoardFromTopCamLayer::Tick cannot resolve home - total weightAggregate")
            )
        );
    }

    [Fact]
    public void TheTopViewStandsAtTheWeightedMixOfItsPoints()
    {
        var hero = Fighter(EncounterTeam.Player, new(0, -3));
        Fighter(EncounterTeam.Baddy, new(0, 3));
        var info = Refreshed(hero);
        var weights = new CamBoardTopLayerSettings
        {
            HomeLocalPawn = new() { RelativeWeight = 3 },
            HomeLocalTurfCenter = new() { RelativeWeight = 1 },
            LookAtEnemyTurfCenter = new() { RelativeWeight = 1 },
        };
        var top = new BoardFromTopCamLayer("top", CamLayer.Core, Stage.World, info, _settings, weights, 1);
        Tick(top, 1 / _settings.Speed);

        Assert.True(info.LocalChunk.Turf.TryGetOut(EncounterTeam.Player, out var turf));
        var centre = info.LocalChunk.ToWs(new() { Row = turf.CenterRow });
        AssertNear(Vector3.Lerp(centre, hero.Position, 0.75f), top.Home);
    }

    [Fact]
    public void TheOutcomeViewCirclesThePlayerSlowly()
    {
        var hero = Fighter(EncounterTeam.Player, new(0, -3));
        var info = Refreshed(hero);
        var outcome = new BoardOutcomeCamLayer("outcome", CamLayer.Core, _settings, info, 1);
        for (var frame = 0; frame < Host.FramesIn(10); frame++)
        {
            Host.Step();
            Tick(outcome, FrameTime.Delta);
        }

        Assert.Equal(-30, outcome.RotYaw, 0.5f);
        var offset = outcome.Home - info.BaseHomePos;
        Assert.Equal(1, offset.Y, 0.05f);
        Assert.Equal(5, offset.Flat().Length(), 0.1f);
    }

    // Without weight the circle stands still wherever its owner put it; faded out, it goes back before the local side.
    [Fact]
    public void TheOutcomeViewWaitsWithoutWeightAndGoesBackBeforeTheLocalSideWhenFadedOut()
    {
        var info = Refreshed(Fighter(EncounterTeam.Player, new(0, -3)));
        var outcome = new BoardOutcomeCamLayer("outcome", CamLayer.Core, _settings, info, 0) { RotYaw = 40 };
        Host.Step();
        Tick(outcome, FrameTime.Delta);
        Assert.Equal(40, outcome.RotYaw);

        outcome.LayerScaleLerp.Set(1, Timing.ShortEase.Some<ILerp>());
        Tick(outcome, 10);
        Host.Step();
        Tick(outcome, FrameTime.Delta);
        Assert.True(outcome.RotYaw < 40, $"the circle to have moved on from 40, not {outcome.RotYaw}");
        outcome.LayerScaleLerp.Set(0, Timing.ShortEase.Some<ILerp>());
        Tick(outcome, 10);
        Assert.Equal(Quaternion.Facing(info.LocalSideForward).Euler.Y, outcome.RotYaw, 0.01f);
    }

    // A cast from a lane on the left turns the view to the target from half a unit left of, above and three units
    // behind where the layers before it stood; once the cast is over, the aim lets go at its end rate.
    [Fact]
    public void TheAimLooksOverTheShoulderAtTheTargetWhileACastLasts()
    {
        var foe = Fighter(EncounterTeam.Baddy, new(0, 3));
        var info = Refreshed(Fighter(EncounterTeam.Player, new(-2, -3)));
        info.LocalPawnTarget = ((IPawnChassis)foe).Some();
        info.LocalPawnCast = Stub.Of<IHex>(("Aim", null!)).Some();
        var aim = new HexAimCamLayer("aim", CamLayer.CoreAdditive, info, new(), 1);
        var (pos, rot, fov) = (new Vector3(1, 5, -8), Quaternion.FromEuler(30, 0, 0), 60f);
        aim.Tick(1, ref pos, ref rot, ref fov);

        var facing = Quaternion.Facing(foe.Anatomy.CenterOfMass.Position - new Vector3(1, 5, -8));
        AssertNear(new Vector3(1, 5, -8) + facing * new Vector3(-0.5f, 0.5f, -3), pos);
        Assert.True(Quaternion.Angle(facing, rot) < 0.01f, $"the view to face the target, not {rot}");
        Assert.Equal((1f, 60f), (aim.AimScale, fov));

        info.LocalPawnCast = Option<IHex>.None;
        aim.Tick(0.25f, ref pos, ref rot, ref fov);
        Assert.Equal(0.75f, aim.AimScale, 0.0001f);
    }

    [Fact]
    public void TheAimLeavesThePoseAloneWhileNothingIsCast()
    {
        var info = Refreshed(Fighter(EncounterTeam.Player, new(-2, -3)));
        var aim = new HexAimCamLayer("aim", CamLayer.CoreAdditive, info, new(), 1);
        var (pos, rot, fov) = (new Vector3(1, 5, -8), Quaternion.FromEuler(30, 0, 0), 60f);
        for (var frame = 0; frame < 30; frame++)
            aim.Tick(1 / 60f, ref pos, ref rot, ref fov);

        Assert.Equal(new Vector3(1, 5, -8), pos);
        Assert.True(
            Quaternion.Angle(Quaternion.FromEuler(30, 0, 0), rot) < 0.01f,
            $"the view to keep its turn, not {rot}"
        );
        Assert.Equal(0, aim.AimScale);
        // Its own pose follows the one it is given at the end rate, a sixtieth of the way a frame here.
        Assert.Equal(pos.Length() * MathF.Pow(1 - 1 / 60f, 30), Vector3.Distance(aim.AimPos, pos), 0.01f);
    }

    // Past a quarter turn the slide wraps round: a device turned by 100 degrees slides the view by (100 - 181) / 90
    // of a quarter's share the other way, while the view turns all the way with it.
    [Fact]
    public void TheGyroTurnsTheViewWithTheDevice()
    {
        var device = Stub.Of<IDeviceKinesis>(("Orientation", Quaternion.FromEuler(0, 100, 0)));
        var gyro = new GyroCamLayer("gyro", CamLayer.CoreAdditive, device, 1, 1);
        var (pos, rot, fov) = (Vector3.Zero, Quaternion.Identity, 60f);
        gyro.Tick(1 / 60f, ref pos, ref rot, ref fov);

        Assert.Equal(100, rot.Euler.Y, 0.1f);
        AssertNear(new(4.5f, 0, 0.9f), pos);
    }

    private EncounterCamInfo Refreshed(PawnChassis hero)
    {
        Stage.World.SetLocalPlayerPawn(new(hero));
        var source = new EncounterCamInfoSource(Stage.World);
        Assert.True(source.Refresh());
        return source.Info;
    }

    private static (Vector3, Quaternion) Tick(ICamLayer layer, float tickScale)
    {
        var (pos, rot, fov) = (Vector3.Zero, Quaternion.Identity, 60f);
        layer.Tick(tickScale, ref pos, ref rot, ref fov);
        return (pos, rot);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} to be {expected}");

    private sealed class CountedLayer : ICamLayer
    {
        public int Ticks { get; private set; }
        public string Label => "counted";
        public bool IsFinished { get; private set; }
        public LerpHandler<float> LayerScaleLerp { get; } = new(Maths.Mix, 1);
        public float LayerScale => LayerScaleLerp.Current;
        public int Priority => CamLayer.Core;

        public void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov) => Ticks++;

        public void End() => IsFinished = true;
    }
}
