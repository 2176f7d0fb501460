namespace Vexar.Core.Tests;

public sealed class CharmWidgetTests
{
    private sealed class View : IExtempuiView
    {
        public bool IsOpen { get; set; } = true;
        public List<IExtempuiSession> Shown { get; } = [];

        public void ShowExtempore(IExtempuiSession session) => Shown.Add(session);
    }

    private static readonly AssetId<ManekiNekoExtempuiWidget> Cat = new("cat");

    [Fact]
    public void Every_open_view_shows_each_widget_once_whenever_either_comes_first()
    {
        var block = new ExtempuiBlock("hero");
        var (early, closed, late) = (new View(), new View(), new View());
        block.RegisterView(early);
        block.RegisterView(closed);
        closed.IsOpen = false;

        var first = block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 1, null));
        block.RegisterView(late);
        block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 2, null));

        Assert.Equal((2, 0, 2), (early.Shown.Count, closed.Shown.Count, late.Shown.Count));
        Assert.Equal(early.Shown, late.Shown);

        first.Cancel();
        var reopened = new View();
        block.RegisterView(reopened);
        Assert.Equal([early.Shown[1]], reopened.Shown);

        block.Clear();
        block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 3, null));
        Assert.Equal(2, early.Shown.Count);
    }
}
