namespace Vexar.Core.Tests;

public sealed class SortedUiCanvassesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ISortedUiCanvasses _canvasses;

    public SortedUiCanvassesTests()
    {
        _ = new UiStage(_host);
        _canvasses = Resolve.Find<ISortedUiCanvasses>()!;
    }

    public void Dispose() => _host.Dispose();

    private static float[] Distances(params PooledCanvasBehaviour[] canvasses) =>
        [.. canvasses.Select(canvas => canvas.Canvas.PlaneDistance)];

    // The nearest plane is the front: a pop-up over both main screens, the later main screen over the earlier. A
    // release leaves the others where they were, with a gap, until the next canvas is taken.
    [Fact]
    public void CanvassesLieByLayerThenByOrderOfTakingAndAReleaseLeavesTheRestInPlace()
    {
        var first = _canvasses.Get("first", UiSortLayer.Main);
        Assert.Equal((0, 5f), (first.CreationIndex, first.Canvas.PlaneDistance));
        var popUp = _canvasses.Get("pop_up", UiSortLayer.PopUp);
        var second = _canvasses.Get("second", UiSortLayer.Main);
        Assert.Equal([15f, 5, 10], Distances(first, popUp, second));
        Assert.All(
            [first, popUp, second],
            canvas => Assert.Equal((SortingLayer.Ui, 1), (canvas.Canvas.SortingLayer, canvas.Canvas.SortingOrder))
        );

        _canvasses.DeactivateCanvas(second);
        Assert.Equal((-1, -1), (second.CreationIndex, second.Canvas.SortingOrder));
        Assert.False(second.SceneObject.IsActive);
        Assert.Equal([15f, 5], Distances(first, popUp));

        var again = _canvasses.Get("again", UiSortLayer.Main);
        Assert.Same(second, again);
        Assert.Equal(UiSortLayer.Main, again.SortLayer);
        Assert.Equal([15f, 5, 10], Distances(first, popUp, again));
    }

    // A view opened after another of its layer has closed still comes in front of those left open: its place in the
    // order of lending keeps counting rather than starting again from the number open. Every open canvas hangs under
    // the mount, and switching the mount's canvases off and on moves none of them.
    [Fact]
    public void AViewOpenedAfterAReleaseComesInFrontOfTheOlderOnesOfItsLayer()
    {
        var first = _canvasses.Get("first", UiSortLayer.Main);
        var second = _canvasses.Get("second", UiSortLayer.Main);
        _canvasses.DeactivateCanvas(first);

        var third = _canvasses.Get("third", UiSortLayer.Main);
        Assert.Equal([10f, 5], Distances(second, third));
        Assert.True(third.CreationIndex > second.CreationIndex);

        var mount = Resolve.Find<IUiMount>()!;
        Assert.All([second, third], canvas => Assert.Same(mount.CanvasTransform, canvas.Transform.Parent));
        mount.ResetCanvasses();
        Assert.Equal([10f, 5], Distances(second, third));
        Assert.Equal((1, 1), (second.Canvas.SortingOrder, third.Canvas.SortingOrder));
    }

    // However many views have come and gone before, a main screen never rises over the header's layer above it.
    [Fact]
    public void ALongSessionOfOpeningsKeepsEveryLayerBehindTheOneAboveIt()
    {
        var header = _canvasses.Get("header", UiSortLayer.MainPlusOne);
        for (var i = 0; i < 150; i++)
            _canvasses.DeactivateCanvas(_canvasses.Get("screen", UiSortLayer.Main));

        var screen = _canvasses.Get("screen", UiSortLayer.Main);
        Assert.True(screen.CreationIndex >= 100);
        Assert.Equal([5f, 10], Distances(header, screen));
    }

    // A canvas takes input from the moment it is taken, also where its last view stopped its input on the way out or
    // left a delayed stop pending.
    [Fact]
    public void ATakenCanvasTakesInputAtOnceWhateverItsLastUseLeft()
    {
        var first = _canvasses.Get("first", UiSortLayer.Main);
        first.DelayedDisabler.StopInputNow();
        _canvasses.DeactivateCanvas(first);
        var again = _canvasses.Get("again", UiSortLayer.Main);
        Assert.Same(first, again);
        Assert.True(again.DelayedDisabler._cast.TakesInput);

        again.DelayedDisabler.DisableRaycaster();
        _canvasses.DeactivateCanvas(again);
        var third = _canvasses.Get("third", UiSortLayer.Main);
        _host.Step(5);
        Assert.True(third.DelayedDisabler._cast.TakesInput);
    }
}
