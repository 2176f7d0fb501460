/*
 * Starts the server as a process of its own through ServerProcess and checks what only a real
 * process can show: that it outlives a shortage of open files, and which file modes its data gets.
 * Each test has a data folder under a temporary parent, and its using ends the server before
 * Dispose deletes that parent. The flood runs on Linux alone, and the tests of modes return at
 * once on Windows.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vexar.Server.Tests;

/// <summary>The server's own program, run alone as its operator runs it.</summary>
public sealed class ServerProgramTests : IDisposable
{
    private readonly DirectoryInfo _parent = Directory.CreateTempSubdirectory("vexar-program-");
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _parent.Delete(recursive: true);
    }

    [Fact]
    public async Task Under_a_low_limit_of_open_files_a_flood_of_connections_leaves_the_server_running()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var cancel = TestContext.Current.CancellationToken;
        // The runtime alone holds about two hundred files open, one for each part of its code.
        using var server = await ServerProcess.Start(Path.Combine(_parent.FullName, "Vexar"), fileLimit: 320);
        var held = new List<TcpClient>();
        try
        {
            // With 320 files allowed and about two hundred taken by the runtime, some 120 are
            // left, so 600 connections are far more than the server can hold open.
            for (var count = 0; count < 600; count++)
            {
                var socket = new TcpClient();
                // Listed before it connects, so that a socket whose connection fails is disposed
                // with the others.
                held.Add(socket);
                // A connection refused or cut off is part of the flood; any other exception, a
                // cancelled test's included, still ends the test.
                try
                {
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port, cancel);
                    await socket
                        .GetStream()
                        .WriteAsync("GET /no HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"u8.ToArray(), cancel);
                }
                catch (Exception e) when (e is SocketException or IOException) { }
            }
            // A server that is failing gets a second to end, with the connections still held,
            // before it is looked at.
            await Task.Delay(1000, cancel);
            Assert.False(server.HasEnded, "The server ended under the connections.");
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
        // Once it has seen them go, it answers again.
        for (var deadline = Stopwatch.StartNew(); ; await Task.Delay(50, cancel))
        {
            // Only a failed request is tried again, every 50 ms until 60 seconds have passed,
            // after which its exception fails the test. An answer ends the loop at once: 404
            // passes, another status fails.
            try
            {
                using var reply = await _http.GetAsync(new Uri(server.Address, "no/such/route"), cancel);
                Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
                return;
            }
            catch (HttpRequestException) when (deadline.Elapsed < TimeSpan.FromSeconds(60)) { }
        }
    }

    [Fact]
    public async Task A_database_that_an_earlier_server_left_open_to_every_user_is_closed_to_them_as_it_opens()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(_parent.FullName, "Vexar");
        var database = Path.Combine(folder, "server.db");
        using (var server = await ServerProcess.Start(folder))
        {
            // An account to store makes the server write to its database, and so to the log.
            await new Caller(_http, server.Address, new()).Tell(
                "POST auth/register/email",
                new
                {
                    Username = "ash@example.com",
                    Email = "ash@example.com",
                    Password = "correct horse",
                }
            );
            // Ended at once, so that its log is left beside it.
            server.Kill();
        }
        // This is mode 0644, readable by everyone and writable by the owner.
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var files = new[] { database, $"{database}-wal", $"{database}-shm" };
        // Setting the mode of a missing file throws, so this also shows that the killed server
        // left all three.
        foreach (var file in files)
            File.SetUnixFileMode(file, open);

        // Start returns once the server says it listens, so the modes must be closed by then. The
        // file's name stands on both sides so that a failure tells which file it was.
        using (await ServerProcess.Start(folder))
            foreach (var file in files)
                Assert.Equal(
                    (Path.GetFileName(file), UnixFileMode.UserRead | UnixFileMode.UserWrite),
                    (Path.GetFileName(file), File.GetUnixFileMode(file))
                );
    }

    [Fact]
    public async Task The_data_folder_that_it_makes_and_everything_in_it_are_its_owners_alone()
    {
        // Windows keeps a user's folders to the user by itself.
        if (OperatingSystem.IsWindows())
            return;
        // A folder that is not there yet, as the game's own is before its first start.
        var folder = Path.Combine(_parent.FullName, "share", "Vexar");
        // Neither share nor Vexar exists yet, so the server makes both, and both are checked
        // below.
        using (var server = await ServerProcess.Start(folder))
        {
            var caller = new Caller(_http, server.Address, new());
            await caller.Ask<UserModel>(
                "POST auth/register/email",
                new
                {
                    Username = "ash@example.com",
                    Email = "ash@example.com",
                    Password = "correct horse",
                }
            );

            // Looked at while it runs, so that the database's log and its index are there too.
            var made = new DirectoryInfo(Path.Combine(_parent.FullName, "share"))
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Prepend(new DirectoryInfo(Path.Combine(_parent.FullName, "share")))
                .ToList();
            // Without this, the loop below could pass on bare folders with no database looked at.
            Assert.Contains(made, entry => entry.Name == "server.db");
            // Together these are the six bits of group and others, 077. A mode of 0700 leaves 0
            // under them and passes; 0750 leaves 050 and fails.
            var outsiders = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute;
            outsiders |= UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
            foreach (var entry in made)
                Assert.Equal(
                    (entry.Name, (UnixFileMode)0),
                    (entry.Name, File.GetUnixFileMode(entry.FullName) & outsiders)
                );
        }
    }
}
