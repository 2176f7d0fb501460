using System.Net.Sockets;
using System.Text;

namespace Vexar.Server.Tests;

/// <summary>What the server holds for its callers is bounded, and a caller that misbehaves costs it little.</summary>
public sealed class BoundsTests : GameTest
{
    [Fact]
    public async Task A_caller_that_hangs_up_halfway_through_a_body_costs_one_line_of_log_at_most()
    {
        var ash = await Join();
        for (var time = 0; time < 3; time++)
        {
            using var socket = new TcpClient();
            await socket.ConnectAsync(Server.Address.Host, Server.Address.Port, TestContext.Current.CancellationToken);
            var head =
                $"PUT /game/characters/{ash.Id}/location HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {ash.User.AccessToken}\r\n"
                + "Content-Type: application/json\r\nContent-Length: 1000\r\n\r\n{\"latitude\": 5";
            await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head), TestContext.Current.CancellationToken);
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        await Task.Delay(500, TestContext.Current.CancellationToken);

        var lines = ServerLog.Lines.SelectMany(line => line.Text.Split('\n')).ToList();
        Assert.True(lines.Count <= 3, string.Join('\n', lines));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
    }
}
