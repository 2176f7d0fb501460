namespace Vexar.Core.Tests;

// Bars laid out in the screens that hold them: a full filling reaches both ends of its track.
public sealed class BarLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public BarLookTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The pin's time bar and the header's experience bar were given their width on the filling, which then sat in the
    // middle of a wider track: a pin near its end showed a sliver halfway along, and a full bar stopped short.
    [Theory]
    [InlineData(nameof(IAppViewRepo.MapLowerPinInfo))]
    [InlineData(nameof(IAppViewRepo.PopUpUserHeader))]
    public void AFullFillingReachesBothEndsOfItsTrack(string view)
    {
        Behaviour prefab = view switch
        {
            nameof(IAppViewRepo.MapLowerPinInfo) => _stage.Views.MapLowerPinInfo,
            _ => _stage.Views.PopUpUserHeader,
        };
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var copy = Resolve.Find<IPool>()!.Get(prefab.SceneObject, canvas).Fab;
        // Only the layout is wanted: a view stepped without the model it is opened with has nothing to show.
        foreach (var behaviour in copy.GetAllInChildren<Behaviour>(includeInactive: true))
            if (behaviour.GetType() == prefab.GetType())
                behaviour.Enabled = false;
        copy.SetActive(true);
        _host.StepFor(0.2f);

        var bars = copy.GetAllInChildren<Image>(includeInactive: true)
            .Where(image => image.SceneObject.Name == "fill" && image.Transform.Parent?.SceneObject.Name == "bar")
            .ToList();
        Assert.NotEmpty(bars);
        foreach (var fill in bars)
        {
            var (inner, track) = ((UiTransform)fill.Transform, (UiTransform)fill.Transform.Parent!);
            Assert.True(track.Rect.Width > 0, $"{view}'s track has no width");
            Assert.Equal(track.Rect.Width - 8, inner.Rect.Width, 1);
            Assert.Equal(track.Rect.Left + 4, track.PointToLocal(inner.PointToWorld(new(inner.Rect.Left, 0, 0))).X, 1);
        }
        Assert.Empty(_host.Errors);
    }
}
