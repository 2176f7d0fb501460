/*
 * Checks how screen positions are converted to canvas and viewport units for a window of 540 by
 * 960. The display is resized and the stage built around the space before `InitializeScreenSize`,
 * and the conversions are read only after that.
 */
namespace Vexar.Core.Tests;

// How the interface canvas measures positions in its own units.
public sealed class CanvasSpaceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCanvasIsMeasuredInItsOwnUnitsWhateverTheWindow()
    {
        Display.Resize(540, 960);
        var space = new UiSpaceFromEngineSystem();
        _ = new ResourceStage(
            _host,
            services =>
            {
                services.AddUiMount();
                services.AddViewServices();
            },
            space,
            MinimalConfigSystem.Default,
            new CamDofSystem()
        );
        space.InitializeScreenSize();
        // The window's middle lands on (540, 960), two canvas units for each pixel, which is the
        // ratio `ScreenSize` reports below. The viewport form gives the same point as a fraction
        // of the window.
        Assert.Equal(new(540, 960), space.GetScreenPosToCanvasSpace(new(270, 480)));
        // The two-number forms are the space's own to take over, as the others are.
        Assert.Equal(new(0.5f, 0.5f), space.GetScreenPosToViewportSpace(270, 480));
        // A conversion added or removed changes the count of 6, so a new one cannot escape the
        // check that it can be overridden.
        var conversions = typeof(InitializedUiSpaceSystem)
            .GetMethods()
            .Where(method => method.Name.StartsWith("Get") && method.Name.Contains("Space"))
            .ToArray();
        Assert.Equal(6, conversions.Length);
        Assert.All(
            conversions,
            method => Assert.True(method is { IsVirtual: true, IsFinal: false }, method.ToString())
        );
        Assert.Equal(new(2, 2), space.ScreenSize);
        Assert.Equal(1, space.CanvasToWorldScale, 0.1f);
    }
}
