namespace Vexar.Server.Tests;

/// <summary>A real server on a free port, and a client that points at it.</summary>
public sealed class RunningServer : IAsyncLifetime
{
    private GameServer _server = null!;

    public ServerOptions Options { get; init; } = new();

    public HttpClient Client { get; } = new();

    public async ValueTask InitializeAsync()
    {
        _server = await GameServer.StartAsync(Options);
        Client.BaseAddress = _server.Address;
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _server.DisposeAsync();
    }
}
