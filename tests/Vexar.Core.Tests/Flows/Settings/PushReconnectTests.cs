namespace Vexar.Core.Tests;

/// <summary>The App settings' reconnection of the push channel.</summary>
public sealed class PushReconnectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest> _reconnects = [];

    public PushReconnectTests() =>
        _ = new UiStage(
            _host,
            Stub.Of<IReraririConnection>(("Reconnect", (IFailableRequest request) => _reconnects.Add(request)))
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
}
