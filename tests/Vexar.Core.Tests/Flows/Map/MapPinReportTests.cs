namespace Vexar.Core.Tests;

/// <summary>The testers' report on a pin: what it is, and how far off it lies.</summary>
public sealed class MapPinReportTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheReportNamesThePinAndItsDistanceAndItsExitClosesItBeforeThePanelIsAskedBack()
    {
        _ = new UiStage(
            _host,
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(5, 5)), ("IsValid", true)),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None))
        );
        var report = new MapPinReport();
        _host.Step();
        var model = new PinModel
        {
            InstanceId = "mill-pond",
            PlayableId = "harvest",
            KestrumName = "mill_pond",
            Location = new Coordinate(5.001f, 5),
            CreationTime = WallClock.UtcNow,
            ExpiryDate = WallClock.UtcNow.AddHours(1),
        };
        var pin = Stub.Of<IPlayablePinChassis>(
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("PinInstanceId", new PinInstanceId("mill-pond")),
            ("PinSubject", new PinModelWithLocalMeta(default, model, new(17, 1, 1), 17, 0, default, default)),
            ("HomeTileId", Option<MapTileId>.None)
        );

        var text = report.Report(pin);
        Assert.StartsWith("Mill Pond (mill-pond)\n\nplayable id: harvest\n", text.ReplaceLineEndings("\n"));
        Assert.Contains("playable id: harvest", text);
        Assert.Contains("distance on globe: 111m", text);
        Assert.Contains($"\nlocation on globe: {model.Location}\n", text.ReplaceLineEndings("\n"));

        // A pin placed in the scene by hand shows that position on a line of its own, in place of the globe's.
        var placed = new Vector3(1, 2, 3);
        var placedPin = Stub.Of<IPlayablePinChassis>(
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("PinInstanceId", new PinInstanceId("mill-pond")),
            ("PinSubject", new PinModelWithLocalMeta(default, model, new(17, 1, 1), 17, 0, placed.Some(), default)),
            ("HomeTileId", Option<MapTileId>.None)
        );
        var placedText = report.Report(placedPin).ReplaceLineEndings("\n");
        Assert.Contains($"\n{placed}\nrelevance score: ", placedText);
        Assert.DoesNotContain("location on globe", placedText);

        // The report stands on a console of its own; its exit closes it before the pin's panel is asked back.
        var openAtExit = new List<int>();
        report.Show(pin, () => openAtExit.Add(Consoles().Length));
        _host.StepFor(0.5f);
        var console = Assert.Single(Consoles());
        Assert.Equal("Pin Info", console._titleText.Text);
        Assert.Equal(text, console._contentText.Text);

        console._back.Click();
        _host.StepFor(0.5f);
        Assert.Equal([0], openAtExit);
        Assert.Empty(Consoles());
    }

    private static DevConsoleViewController[] Consoles() =>
        [.. Scenes.FindAll<DevConsoleViewController>().Where(view => view.Id.HasVal)];
}
