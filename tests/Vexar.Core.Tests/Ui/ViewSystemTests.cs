/*
 * Exercises views, alerts, the loading screen and item emblems through one stage on a headless
 * host. Each test opens something through the stage, steps frames where an animation or delay must
 * pass, then inspects the scene for what is open and where it lies.
 */
namespace Vexar.Core.Tests;

public sealed class ViewSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ViewSystemTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALaterViewLiesInFrontOfItsLayerEvenAfterARelease()
    {
        var first = Block(UiSortLayer.Main);
        Block(UiSortLayer.PopUp);
        Block(UiSortLayer.Main);
        first.End();
        Block(UiSortLayer.Main);

        var canvasses = Open<PopUpCastBlockViewController>()
            .Select(view => view.CurrentCanvas!)
            .OrderBy(canvas => canvas.CreationIndex);
        // In creation order the three left are the pop-up at 5, the second main view at 15 and the
        // last at 10. Smaller is nearer the camera, so the last main view covers the earlier one
        // but stays behind the pop-up.
        Assert.Equal([5f, 15, 10], canvasses.Select(canvas => canvas.Canvas.PlaneDistance));

        UiToken Block(UiSortLayer layer) =>
            _stage.Ui.Do(_stage.Views.PopUpCastBlock, new PopUpCastBlockViewController.Model(), layer);
    }

    [Fact]
    public void AnAlertSlidesExactlyHomeAndLeavesNothingBehind()
    {
        var dismissals = 0;
        _stage.Alerts.Do(new VexarException("boom"), () => dismissals++);
        Wait(0.5f);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        // Compared without tolerance: a slide that stops just short of home fails.
        Assert.Equal(Vector3.Zero, alert.Transform.LocalPosition);

        alert.OnDismissClicked();
        Wait(0.5f);
        Assert.Equal(1, dismissals);
        // Looks for open pooled views of every kind, not just the alert.
        Assert.Empty(Open<PooledViewBehaviour>());
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TheStargateStaysForItsMinimumTime()
    {
        var hasEnded = false;
        _stage.Loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        // The end is requested at once, yet must not finish within 1.6 seconds; by about 2.2 it
        // must have.
        _stage.Loading.End(onEndFinished: () => hasEnded = true);
        Wait(1.6f);
        Assert.False(hasEnded);
        Wait(0.6f);
        Assert.True(hasEnded);
    }

    [Fact]
    public void AnItemEmblemIsAboutAsLargeAsItsSlot()
    {
        var emblem = _stage.Emblems.Get(Id<InventoryItem>.CastFrom(new Id<CostumeItem>(404)));
        _stage.Choices.DoYesNo(emblem, "Keep it?".Some(), default, () => { });
        Wait(0.5f);

        var item = Assert.Single(Scenes.FindAll<InventoryItemAnatomy>());
        var slot = (UiTransform)item.Transform.Parent!;
        // The slot's height is in its own units; the vertical scale of its world matrix brings it
        // to the world units of the renderer's bounds.
        var side = slot.Rect.Height * slot.LocalToWorld.M22;
        Assert.InRange(item.Renderers[0].Bounds.Size.Y / side, 0.3f, 1.3f);
    }

    private static IEnumerable<T> Open<T>()
        where T : PooledViewBehaviour => Scenes.FindAll<T>().Where(view => view.Id.HasVal);

    private void Wait(float seconds)
    {
        for (var until = FrameTime.Now + seconds; FrameTime.Now < until; )
            _host.Step();
    }
}
