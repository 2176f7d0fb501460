namespace Vexar.Core.Tests;

/// <summary>The performance overlay that the game keeps open from its start to its end.</summary>
public sealed class AutomaticDebugPerformanceUiTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The second pass opens one overlay in front of everything; a later pass finds it open, and disposal closes it at
    // once and forgets it. A system that never started closes nothing.
    [Fact]
    public void TheOverlayOpensOnceInFrontAfterTheSecondPassAndClosesAtOnceOnDisposal()
    {
        var opened = new List<(object Model, UiSortLayer Layer)>();
        var closed = new List<Transition?>();
        var views = Stub.Of<ICanDeactivatePoolIdWithTransition>(
            ("ReturnId", (PoolId _, Transition? transition) => closed.Add(transition))
        );
        var ui = Stub.Of<IUi>(
            (
                "Do",
                (object _, object model, UiSortLayer layer) =>
                {
                    opened.Add((model, layer));
                    return new UiToken(default, views);
                }
            )
        );
        new AutomaticDebugPerformanceUiSystem().Dispose();
        var system = new AutomaticDebugPerformanceUiSystem();
        SystemSet.Start(ui, Stub.Of<IAppResourceRepo>(("Views", new AppViewRepo())), system);

        Assert.Equal(
            (new DevPerformanceViewController.Model(DebugScreenMode.None), UiSortLayer.Debug),
            Assert.Single(opened)
        );
        system.SystemInit_SecondPass();
        Assert.Single(opened);
        Assert.Empty(closed);

        system.Dispose();
        Assert.Null(Assert.Single(closed));
        system.Dispose();
        Assert.Single(closed);

        // Disposal forgets the overlay, so a later start opens a fresh one.
        system.SystemInit_SecondPass();
        Assert.Equal(2, opened.Count);
    }
}
