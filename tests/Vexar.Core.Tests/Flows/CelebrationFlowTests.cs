using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The celebration screen away from the map: no avatar to glow or circle, but the rewards all the same.</summary>
public sealed class CelebrationFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly IAppFlow _flow;

    public CelebrationFlowTests()
    {
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            _navigator,
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
            Stub.Of<ISharedWallpaperUi>(("End", null!)),
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );
        _flow = Resolve.Find<IAppFlow>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithoutAMapTheRewardsShowWithNoExperienceAndContinueGoesBackBeforeTheFinishRuns()
    {
        var finishedWithNodes = new List<bool>();
        _navigator.Replace(
            _flow.Celebration,
            new CelebrationNavNode.Model(
                ScreenPos.Right,
                "Welcome",
                "Well done.",
                "cid: c",
                Resolve.Find<IAppResourceRepo>()!.Prefabs.FxsCelebrateLevelUp.Id,
                [],
                [],
                30,
                () => finishedWithNodes.Add(_navigator.HasNodes)
            ),
            _flow.Default
        );
        _host.Step();

        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.False(view._xpGo.IsActiveInHierarchy); // 30 experience in the model, none on the screen
        Assert.Equal(0, PresentationStage.PlayingEffects); // no avatar to glow

        for (var i = 0; i < 30; i++)
            _host.Step();
        view._returnToDozurAction._crier.Press();
        Assert.Equal([false], finishedWithNodes);
    }
}

/// <summary>The celebration on the map: the camera circles the avatar while the rewards show.</summary>
public sealed class CelebrationOnTheMapTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The avatar glows and cheers with the camera circling it until the rewards are taken; then the glow and the cheer
    // end and the camera goes back to its pool.
    [Fact]
    public void TheCameraCirclesTheGlowingAvatarUntilTheRewardsAreTaken()
    {
        var navigator = new AppNavigatorSystem();
        var avatar = StageWithAvatar(navigator);
        avatar.Set(
            new(
                TestCharacters.Assemble(Resolve.Find<IContentRepo>()!),
                Resolve.Find<IAppResourceRepo>()!.Prefabs.PawnAnatomyAvatar.Id
            )
        );
        _host.StepUntil(() => avatar.PawnAnatomy.HasVal, 5);
        var emotes = new List<EmoteAnimationType>();
        avatar.PawnAnim.OnEmoteIntro.Subscribe(emote => emotes.Add(emote.Type));
        var flow = Resolve.Find<IAppFlow>()!;
        navigator.Replace(flow.Celebration, Welcome(), flow.Default);
        _host.Wait(0.5f);

        // Off the map's ground, the camera stands 3.5 away on the circle at the avatar's feet and looks at a point two
        // above them.
        var eye = Assert
            .Single(Scenes.FindAll<OrbitTrefVcamRig>(), rig => rig.SceneObject.IsActiveInHierarchy)
            ._vcam.Transform;
        var feet = avatar.Position;
        Assert.Equal(3.5f, Vector3.Distance(eye.Position, feet), 0.01f);
        var sight = Vector3.Normalize(feet + Vector3.Up * 2 - eye.Position);
        Assert.Equal(1, Vector3.Dot(sight, Vector3.Transform(Vector3.UnitZ, eye.Rotation)), 0.001f);
        Assert.Single(Scenes.FindAll<SustainedFx>());
        // It cheers, and keeps cheering, while the rewards show.
        Assert.Equal([EmoteAnimationType.Victory], emotes);
        Assert.True(avatar.PawnAnim.IsLoopingEmote);

        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        // It circles the avatar the way a negative turn about the up axis goes, as the celebration turns it.
        var before = eye.Position - feet;
        for (var i = 0; i < 30; i++)
            _host.Step();
        var after = eye.Position - feet;
        var negativeTurn = Quaternion.FromEuler(0, -1, 0) * before;
        Assert.True(Vector3.Dot(Vector3.Cross(before, after), Vector3.Cross(before, negativeTurn)) > 0);
        view._returnToDozurAction._crier.Press();
        _host.Wait(2);
        Assert.Empty(Scenes.FindAll<SustainedFx>());
        Assert.DoesNotContain(Scenes.FindAll<OrbitTrefVcamRig>(), rig => rig.SceneObject.IsActiveInHierarchy);
        Assert.False(avatar.PawnAnim.IsLoopingEmote);
    }

    // A camera that the pool cannot give is named with the reason, and its loan given back at once; the avatar still
    // glows and cheers and the rewards still show.
    [Fact]
    public void ACameraThatThePoolCannotGiveIsNamedAndItsLoanGivenBack()
    {
        var navigator = new AppNavigatorSystem();
        StageWithAvatar(navigator);
        var lender = new Lender();
        var celebration = new CelebrationFlowFactory();
        typeof(CelebrationFlowFactory)
            .GetField("_pools", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                celebration,
                Stub.Of<IPools>(
                    (
                        "GetForScene",
                        (Func<
                            AssetId<OrbitTrefVcamRig>,
                            Transform?,
                            Action<PoolResponse<OrbitTrefVcamRig>>,
                            AssetPoolResult<OrbitTrefVcamRig>
                        >)(
                            (id, _, answer) =>
                            {
                                var loan = new AssetPoolResult<OrbitTrefVcamRig>(
                                    new AssetPoolRef(lender, new PoolId(1, 1, 1))
                                );
                                answer(new(id, loan, new InvalidOperationException("no rig to lend")));
                                return loan;
                            }
                        )
                    )
                )
            );

        navigator.Replace(celebration.Create(), Welcome(), Resolve.Find<IAppFlow>()!.Default);

        var rig = Resolve.Find<IAppResourceRepo>()!.Prefabs.VcamRigOrbitTref.Id;
        var error = Assert.Single(_host.Errors).Message;
        Assert.StartsWith($"CelebrationFlowFactory::Create failed to get {rig} from pool poolE: ", error);
        Assert.Contains("no rig to lend", error);
        Assert.Equal(1, lender.Returned);
        Assert.Single(Scenes.FindAll<SustainedFx>());
        Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
    }

    // The rewards view over a map whose avatar is at hand, with a camera that turns about it.
    private PlayerPinChassis StageWithAvatar(AppNavigatorSystem navigator)
    {
        PlayerPinChassis? avatar = null;
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            navigator,
            Stub.Of<IMapWorld>(
                ("LocalPlayerPinO", (Func<Option<PlayerPinChassis>>)(() => avatar.SomeNotNull())),
                ("IsActive", false),
                ("MapO", default(Option<MapMasterController>))
            ),
            Stub.Of<IDeviceLocation>(
                (nameof(IDeviceLocation.OnLocationChanged), new SubEventDelta<Coordinate>()),
                (nameof(IDeviceLocation.Heading), 0f)
            ),
            Stub.Of<ISharedWallpaperUi>(("End", null!)),
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );
        avatar = PinRigs.Avatar();
        return avatar;
    }

    private static CelebrationNavNode.Model Welcome() =>
        new(
            ScreenPos.Right,
            "Welcome",
            "Well done.",
            "",
            Resolve.Find<IAppResourceRepo>()!.Prefabs.FxsCelebrateLevelUp.Id,
            [],
            [],
            0,
            (Action?)null
        );

    private sealed class Lender : ICanReturnAssetPoolId
    {
        public int Returned;

        public void ReturnId(AssetPoolRef poolRef) => Returned++;
    }
}
