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
            Stub.Of<IMapWorld>(("IsActive", false), ("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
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
