namespace Vexar.Core.Tests;

public sealed class SettingsInfoWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsInfoWidgetTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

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
        list.SetContent(new VirtualContentCollection([element]));
        list.ResetInput();
        _host.StepFor(1);

        var row = list.GetInChildren<SettingsInfoWidget>()!;
        var counted = assets
            .AssetPool.TryGetLoadedAsset(id)
            .Val.GetVirtualContentHeight(
                element,
                new VirtualContentHeightParams(0, ((UiTransform)row.Transform.Parent!).Rect)
            );
        Assert.Equal(counted, ((UiTransform)row.Transform).Rect.Height, 1);
        Assert.Empty(_host.Errors);
    }
}
