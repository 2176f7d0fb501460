/*
 * Checks that the height the settings info row's template predicts for a text agrees with the
 * height the row really gets. One test asks the loaded template alone, with no row in existence;
 * the other puts a row through a live virtual list and compares the two. Both go through
 * GetVirtualContentHeight, and each test has its own host and stage.
 */
namespace Vexar.Core.Tests;

public sealed class SettingsInfoWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsInfoWidgetTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // Measured before any row exists, a line of text needs less than the room the row was made with, and a long text
    // needs more in a narrow list than in a wide one.
    [Fact]
    public void A_row_is_counted_as_tall_as_its_text_at_the_lists_width()
    {
        var assets = _stage.Presentation.Assets;
        var id = assets.Resources.Widgets.SettingsAppInfo.Id;
        var template = assets.AssetPool.TryGetLoadedAsset(id).Val;
        // Only the text and the width vary between calls, so any difference in the result comes
        // from how the text wraps.
        float Counted(string text, float width) =>
            template.GetVirtualContentHeight(
                new SettingsInfoWidget.Virtual(assets.AssetPool, id, "app_info", new(text)),
                new VirtualContentHeightParams(0, new Rect(0, 0, width, 1000))
            );

        Assert.InRange(Counted("Vexar", 900), 1, 119);
        // Six sentences of 43 characters and five spaces make 263 characters, enough to wrap at
        // width 300.
        var story = string.Join(" ", Enumerable.Repeat("The device hums on the desk beside the map.", 6));
        Assert.True(Counted(story, 300) > Counted(story, 900) + 40);
        Assert.True(Counted(story, 300) > 120);
    }

    /// <summary>
    /// The cases are one line and three lines broken by \n, so explicit breaks must count towards
    /// the height too.
    /// </summary>
    [Theory]
    [InlineData("Vexar v1.0.0b7")]
    [InlineData("Vexar v1.0.0b7 (a1b2c3) for Editor\n2027-01-01 @ 09:30\nserver target -> Local")]
    public void A_row_takes_the_height_the_list_counted_for_its_text(string text)
    {
        var assets = _stage.Presentation.Assets;
        var id = assets.Resources.Widgets.SettingsAppInfo.Id;
        var element = new SettingsInfoWidget.Virtual(assets.AssetPool, id, "app_info", new(text));
        var template = Template.Build(() =>
        {
            var holder = UiTransform.Create("holder");
            holder.Size = new(900, 1000);
            holder.VirtualList(gap: 0, hasWell: false);
            return holder;
        });
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var list = template.Instantiate(canvas).GetInChildren<VirtualScrollerBehaviour>()!;
        list.SetContent(new VirtualContentCollection([element]).Some<IVirtualScrollerContent>());
        list.ResetInput();
        // The list needs frames to create its row; the lookup below depends on it.
        _host.StepFor(1);

        var row = list.GetInChildren<SettingsInfoWidget>()!;
        Assert.Equal(text, row._text.Text);
        // Measures against the rect of the row's actual parent, not the holder's 900, so both
        // heights rest on the same width.
        var counted = assets
            .AssetPool.TryGetLoadedAsset(id)
            .Val.GetVirtualContentHeight(
                element,
                new VirtualContentHeightParams(0, ((UiTransform)row.Transform.Parent!).Rect)
            );
        // Compared after rounding to one decimal place.
        Assert.Equal(counted, ((UiTransform)row.Transform).Rect.Height, 1);
        Assert.Empty(_host.Errors);
    }
}
