namespace Vexar.Core.Tests;

public sealed class CreditsFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CreditsFlowTests() => _stage = new(_host, new AppFlowSystem(), new AppNavigatorSystem());

    public void Dispose() => _host.Dispose();

    // The credits come in from the side they are given, with their own music; their model has no side for the
    // navigation's pipes to turn, so they leave toward that same side. Without a way back, the exit button only
    // answers its press.
    [Fact]
    public void TheCreditsComeAndGoOnTheirOwnSideWithTheirMusic()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var flow = Resolve.Find<IAppFlow>()!;
        _stage.Presentation.Music.ShowLog = true;

        navigator.Replace(flow.Credits, new CreditsNavNode.Model(ScreenPos.Right, default), flow.Default);
        _host.StepFor(0.1f);
        var credits = Assert.Single(Scenes.FindAll<PlayerCreditsViewController>(), view => view.Id.HasVal);
        Assert.True(credits.Transform.LocalPosition.X > 1);
        Assert.Contains(_host.Logged, entry => entry.Message.StartsWith("MusicSystem AppendAndPlay 'ui_credits'"));

        _host.StepFor(1);
        Assert.Equal(0, credits.Transform.LocalPosition.X, 1);
        credits._back._crier.Press();
        _host.StepFor(1);
        Assert.Equal(["credits"], navigator.CurrentNodes.Select(node => node.Name));
        Assert.True(credits.Id.HasVal);

        navigator.Replace(new AdHocNavNode("next", () => { }, () => { }), flow.DefaultEnd);
        _host.StepFor(0.1f);
        Assert.True(credits.Transform.LocalPosition.X > 1);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message.StartsWith("MusicSystem HandlePendingRemove 'ui_credits'")
        );
        Assert.Empty(_host.Errors);
    }
}
