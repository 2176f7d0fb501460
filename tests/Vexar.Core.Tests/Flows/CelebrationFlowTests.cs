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
