using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>The server as a process of its own, killed while its players are saving.</summary>
public sealed class KillTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vexar-kill-");
    private readonly HttpClient _http = new();

    [Fact]
    public async Task Every_change_that_was_answered_is_there_after_a_kill()
    {
        const int players = 16;
        var acknowledged = new int[players];
        var server = await ServerProcess.Start(_folder.FullName);
        var callers = await Task.WhenAll(Enumerable.Range(0, players).Select(index => Register(server.Address, index)));
        // A long record book makes each save slow to write, so that the kill finds many of them in flight.
        var words = Directory
            .GetFiles(Path.Combine(AppContext.BaseDirectory, "content/client/content_keyword"))
            .SelectMany(file => JArray.Parse(File.ReadAllText(file)))
            .Select(keyword => IdOf<ContentKeyword>($"{keyword["id"]}".Split('/')[^1]))
            .Take(40)
            .ToArray();
        CharacterRecordModel[] book = [.. from a in words from b in words select new CharacterRecordModel([a, b], 1)];
        foreach (var caller in callers)
        foreach (var part in book.Chunk(500))
            await caller.Tell("PUT ~/character-records/records", new CharacterRecordsBody(part));

        // A kill lands at a moment of its own each time, with more or fewer changes in flight.
        for (var kill = 0; kill < 3; kill++)
        {
            using (server)
            {
                var goal = acknowledged.Max() + 10;
                var saving = callers.Select((caller, index) => Save(caller, index)).ToArray();
                var deadline = Stopwatch.StartNew();
                while (acknowledged.Min() < goal)
                {
                    Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), "The players were not answered.");
                    await Task.Delay(10, TestContext.Current.CancellationToken);
                }
                server.Kill();
                await Task.WhenAll(saving);
            }

            server = await ServerProcess.Start(_folder.FullName);
            callers = [.. callers.Select(caller => new Caller(_http, server.Address, caller.User))];
            foreach (var (index, caller) in callers.Index())
            {
                var records = await caller.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
                var count = Assert
                    .Single(records.Records, record => record.Phrase is [var word] && word == Duck)
                    .Progress;
                // A change in flight at the kill may have been saved without being answered, but none answered is lost.
                Assert.InRange(count, acknowledged[index], acknowledged[index] + 1);
                acknowledged[index] = count;
            }
        }
        server.Dispose();

        // Each answer says that this player's record has reached that count.
        async Task Save(Caller caller, int index)
        {
            for (var count = acknowledged[index] + 1; ; count++)
                try
                {
                    await caller.Tell(
                        "PUT ~/character-records/records",
                        new CharacterRecordsBody([new([Duck], count)])
                    );
                    acknowledged[index] = count;
                }
                catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
                {
                    return;
                }
        }
    }

    public void Dispose()
    {
        _http.Dispose();
        _folder.Delete(recursive: true);
    }

    private async Task<Caller> Register(Uri address, int index)
    {
        var email = $"player{index}@example.com";
        var user = await new Caller(_http, address, new()).Ask<UserModel>(
            "POST auth/register/email",
            new
            {
                Username = email,
                Email = email,
                Password = "correct horse",
            }
        );
        return new(_http, address, user);
    }
}
