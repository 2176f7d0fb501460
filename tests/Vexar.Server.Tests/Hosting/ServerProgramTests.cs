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
    public async Task The_data_folder_that_it_makes_and_everything_in_it_are_its_owners_alone()
    {
        // Windows keeps a user's folders to the user by itself.
        if (OperatingSystem.IsWindows())
            return;
        // A folder that is not there yet, as the game's own is before its first start.
        var folder = Path.Combine(_parent.FullName, "share", "Vexar");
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
            Assert.Contains(made, entry => entry.Name == "server.db");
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
