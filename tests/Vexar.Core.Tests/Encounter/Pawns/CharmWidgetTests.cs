/*
 * Checks how an ExtempuiBlock keeps its widget sessions and passes them to the views registered
 * with it. AddWidget shows a session to the views already there, RegisterView shows a newcomer the
 * sessions still held, and Cancel or Clear takes sessions out. The nested View only records what
 * it is shown, so its list never shrinks.
 */
namespace Vexar.Core.Tests;

public sealed class CharmWidgetTests
{
    private sealed class View : IExtempuiView
    {
        public List<IExtempuiSession> Shown { get; } = [];

        public void ShowExtempore(IExtempuiSession session) => Shown.Add(session);
    }

    private static readonly AssetId<ManekiNekoExtempuiWidget> Cat = new("cat");

    [Fact]
    public void Every_registered_view_shows_each_widget_once_whenever_either_comes_first()
    {
        var block = new ExtempuiBlock("hero");
        var (early, late) = (new View(), new View());
        block.RegisterView(early);
        block.RegisterView(early);

        var first = block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 1, () => { }));
        block.RegisterView(late);
        block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 2, () => { }));

        Assert.Equal((2, 2), (early.Shown.Count, late.Shown.Count));
        Assert.Equal(early.Shown, late.Shown);

        first.Cancel();
        var reopened = new View();
        block.RegisterView(reopened);
        Assert.Equal([early.Shown[1]], reopened.Shown);

        // Clear lets go of the views as well as the sessions: the third widget does not reach
        // early, whose count stays 2.
        block.Clear();
        block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 3, () => { }));
        Assert.Equal(2, early.Shown.Count);
    }

    [Fact]
    public void Taking_away_a_widget_the_host_does_not_hold_is_told_and_leaves_the_rest()
    {
        var block = new ExtempuiBlock("hero");
        var kept = block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 1, () => { }));
        var gone = block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 2, () => { }));
        block.Clear();
        block.AddWidget(Cat, new ManekiNekoExtempuiWidget.Model(null!, 3, () => { }));
        var stranger = Guid.Parse("0f0e0d0c-0b0a-0908-0706-050403020100");
        var heard = new List<LogEntry>();
        void Hear(LogEntry entry)
        {
            // Log.Written is shared, so other messages must be filtered out or they would upset
            // the count.
            if (entry.Message.Contains("::RemoveWidget @ hero"))
                heard.Add(entry);
        }

        Log.Written += Hear;
        try
        {
            block.RemoveWidget(stranger);
            // The unknown id gives one report and the two cancels one between them, hence the 2
            // below.
            gone.Cancel();
            gone.Cancel();
        }
        finally
        {
            Log.Written -= Hear;
        }

        var view = new View();
        block.RegisterView(view);
        // Only the widget added after Clear is still held.
        Assert.Single(view.Shown);
        Assert.Equal(2, heard.Count);
        Assert.All(heard, entry => Assert.Equal(LogSeverity.Error, entry.Severity));
        Assert.Equal($"ExtempuiBlock::RemoveWidget @ hero _sessions does not contain id {stranger}", heard[0].Message);
        GC.KeepAlive(kept);
    }
}
