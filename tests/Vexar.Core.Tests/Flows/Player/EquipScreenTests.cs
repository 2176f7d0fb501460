namespace Vexar.Core.Tests;

/// <summary>The equipment screen as the app's navigation opens it.</summary>
public sealed class EquipScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly IAppFlow _flow;
    private ICharacter _character = null!;

    public EquipScreenTests()
    {
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            _navigator,
            Stub.Of<IUserPresence>(
                ("CurrentLocalCharacter", () => _character),
                ("LocalCharacterO", () => _character.Some()),
                ("CurrentLocalUser", new UserBlock(new())),
                ("IsTester", false),
                ("IsDev", false)
            ),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<IMapWorld>(
                ("IsActive", false),
                ("LocalPlayerPinO", Option<PlayerPinChassis>.None),
                ("MapO", Option<MapMasterController>.None)
            ),
            Stub.Of<ISharedWallpaperUi>(("End", () => { })),
            Stub.Of<ISharedUserHeaderUi>(("Do", () => { }), ("End", () => { }))
        );
        _flow = Resolve.Find<IAppFlow>()!;
        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
    }

    public void Dispose() => _host.Dispose();

    // The first screen has nothing to go back to, and its button leaves; over another screen it goes back to it.
    [Fact]
    public void TheScreensButtonLeavesAsTheFirstScreenAndGoesBackOverAnother()
    {
        _navigator.Replace(
            _flow.Equip,
            new EquipNavNode.Model(ScreenPos.Right, EquipMode.InnateHexItem, 0),
            _flow.Default
        );
        _host.StepFor(0.5f);
        Assert.Equal("exit", Icon());

        _navigator.Replace(
            _flow.Equip,
            new EquipNavNode.Model(ScreenPos.Right, EquipMode.InnateHexItem, 1),
            _flow.Default
        );
        _host.StepFor(0.5f);
        Assert.Equal("back", Icon());
        _navigator.Clear(_flow.DefaultEnd);
        Assert.Empty(_host.Errors);
    }

    // Seven units off on the side the figure faces, three above the focus without a map under it, and swaying a degree
    // at most, timed from the loading of the scene on show rather than from the start of the game.
    [Fact]
    public void TheDressingScreensCameraStandsBeforeTheFigureAndSwaysWithTheSceneOnShow()
    {
        _host.StepFor(2);
        Scenes.Active = Scenes.LoadNow("later_main", () => { });
        _host.StepFor(0.7f);
        var sinceLoaded = Scenes.Active.TimeSinceLoaded;
        Assert.NotEqual(MathF.Sin(sinceLoaded), MathF.Sin(FrameTime.Now), 0.1f);

        var focus = new Vector3(10, 4, -2);
        var at = MannequinCamera.ModMannequinCameraPos(Resolve.Find<IMapWorld>()!, focus);
        Assert.Equal(7, at.Y, 3);
        Assert.Equal(7, Vector2.Distance(new(at.X, at.Z), new(focus.X, focus.Z)), 3);
        var yaw = MathF.Atan2(at.X - focus.X, at.Z - focus.Z) * 180 / MathF.PI;
        Assert.Equal(MathF.Sin(sinceLoaded), yaw, 3);
    }

    // The icon of the back button of the screen on show.
    private static string Icon()
    {
        var back = Assert
            .Single(
                Scenes.FindAll<PlayerEquipViewController>(),
                view => view.SceneObject.IsActiveInHierarchy && view.Id.HasVal
            )
            ._back;
        return back._backIconGo.IsActive ? "back"
            : back._exitIconGo.IsActive ? "exit"
            : "none";
    }
}
