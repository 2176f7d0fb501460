namespace Vexar.Core.Tests;

/// <summary>The App settings' reconnection of the push channel.</summary>
public sealed class PushReconnectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest> _reconnects = [];
    private readonly UiStage _stage;

    public PushReconnectTests() =>
        _stage = new UiStage(
            _host,
            Stub.Of<IReraririConnection>(("Reconnect", (IFailableRequest request) => _reconnects.Add(request))),
            new ServerConnectionSystem(ServerTarget.Dev),
            new DummyPlayerPrefsSystem()
        );

    public void Dispose() => _host.Dispose();

    // The channel is asked to start over; how that goes is not the row's to tell, and a failure shows nothing.
    [Fact]
    public void Reconnecting_asks_the_push_channel_to_start_over_and_shows_nothing()
    {
        new AppCatActionHandler().ReconnectSockets();
        var request = Assert.Single(_reconnects);
        request.Respond(new VexarException("the channel is down"));
        _host.Wait(1);

        Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // The App settings' reconnection row asks the channel to start over, and only then answers the row.
    [Fact]
    public void The_reconnection_row_asks_the_channel_then_answers()
    {
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.Refresh();
        var row = new AppCat(new AppCatActionHandler(), new(true, true, true, true))
            .GetContent(config.ActiveUserConfig, new CancelBundle(), new(() => { }, _ => { }, () => { }))
            .OfType<ActionWidget.Virtual>()
            .Single(row => row.M.Title == "settings/network/force_server_reconnect".ToEngineLocKey());

        var askedWhenAnswered = -1;
        row.M.OnSelect(new Request(() => askedWhenAnswered = _reconnects.Count));

        Assert.Equal(1, askedWhenAnswered);
    }
}
