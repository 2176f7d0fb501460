namespace Vexar.Core.Tests;

/// <summary>The worked example of docs/screens.md, played: found by its controller, opened, and left again.</summary>
public sealed class AddingAScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly UiStage _stage;

    public AddingAScreenTests()
    {
        _stage = new(_host, _navigator, new AppFlowSystem());
        new SignpostTemplates().Register(GameAssets.Register());
    }

    public void Dispose() => _host.Dispose();

    private SignpostViewController Shown() => Scenes.FindAll<SignpostViewController>().Single(view => view.Id.HasVal);

    [Fact]
    public void AScreenOpensOnTheNavigatorAndItsBackButtonGivesTheMapBackOnce()
    {
        var backs = 0;
        var screens = new MapScreens(() => backs++);
        var goBack = UiGoBack.None;
        screens.Open(
            _stage.Views.Of<SignpostViewController>(),
            back =>
            {
                goBack = back;
                return new("Signpost", back);
            }
        );
        _host.Wait(1);
        var view = Shown();
        Assert.Equal("Signpost", view._title.Tmp.Text);
        // The title starts under the strip that the user header keeps at the top of the screen.
        var screen = (UiTransform)view._title.Tmp.UiTransform.Parent!;
        var unitsPerWorld = screen.Rect.Size.Y / screen.WorldBounds.Size.Y;
        var room = (screen.WorldBounds.Max.Y - view._title.Tmp.UiTransform.WorldBounds.Max.Y) * unitsPerWorld;
        Assert.True(room >= Theme.UserHeaderStrip, $"The title starts {room} units under the top of its screen");
        Assert.True(_navigator.HasNodes);

        view._back._crier.Press();
        _host.Wait(1);
        goBack.OnGoBack.Val(Request.Empty);
        Assert.Equal(1, backs);
        Assert.False(_navigator.HasNodes);
        Assert.DoesNotContain(Scenes.FindAll<SignpostViewController>(), screen => screen.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AViewFoundByItsControllerIsTheOneThatItsNameRegistered()
    {
        Assert.Equal("Signpost", ViewsByController.NameOf(typeof(SignpostViewController)));
        Assert.Same(_stage.Views.Of<SignpostViewController>(), _stage.Views.Of<SignpostViewController>());
        // A view that a property installs has the same name, and so is the same view.
        Assert.Same(_stage.Views.DevConsole, _stage.Views.Of<DevConsoleViewController>());
    }
}
