using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Vexar.Server.Tests;

/// <summary>A database file that is not a sound one of this game's is kept whole and named, never written over.</summary>
public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vexar-damaged-");

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    public static TheoryData<string> Damages => ["emptied", "cut short", "rubbish", "another program's", "no tables"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_whole_and_named_and_a_new_database_begun(string damage)
    {
        var bytes = Damage(damage);

        using (var database = new Database(_folder.FullName))
        {
            Assert.Contains("server.db", database.Note);
            Assert.Contains("server.db.unreadable-1", database.Note);
            Assert.Equal(0L, database.First(row => row.GetInt64(0), "SELECT count(*) FROM accounts"));
        }
        Assert.Equal(bytes, File.ReadAllBytes(PathOf("server.db.unreadable-1")));

        // The new database is sound, and opens as such at the next start; the one set aside stays aside.
        using (var again = new Database(_folder.FullName))
            Assert.Null(again.Note);
        Assert.False(File.Exists(PathOf("server.db.unreadable-2")));
    }

    [Fact]
    public async Task The_server_starts_on_a_damaged_file_and_its_log_and_the_game_are_told_where_the_file_went()
    {
        Damage("rubbish");
        var log = new CapturedLog();
        var server = await GameServer.StartAsync(
            new() { DataFolder = _folder.FullName, Logging = builder => builder.AddProvider(log) }
        );
        await server.DisposeAsync();

        var warning = Assert.Single(log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Contains($"'{PathOf("server.db.unreadable-1")}'", warning.Text);
        Assert.DoesNotContain("   at ", warning.Text);
        // The game tells the player of it before the login, which now knows nobody.
        Assert.Equal(PathOf("server.db.unreadable-1"), server.SetAsideDatabase);
        await using (var again = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
            Assert.Null(again.SetAsideDatabase);
    }

    [Fact]
    public void A_sound_database_opens_with_its_accounts_and_no_note()
    {
        using (var database = new Database(_folder.FullName))
            database.Execute("INSERT INTO accounts VALUES ('a', 'a@example.com', 'Ash', '', '[]', 'c')");

        using var again = new Database(_folder.FullName);
        Assert.Null(again.Note);
        Assert.Equal(1L, again.First(row => row.GetInt64(0), "SELECT count(*) FROM accounts"));
    }

    [Fact]
    public void A_database_that_cannot_be_opened_stops_the_start_with_a_message_that_names_it()
    {
        Directory.CreateDirectory(PathOf("server.db"));

        var refusal = Assert.Throws<DatabaseUnusableException>(() => new Database(_folder.FullName));

        Assert.Contains(PathOf("server.db"), refusal.Message);
        Assert.True(Directory.Exists(PathOf("server.db")));
    }

    private byte[] Damage(string damage)
    {
        var path = PathOf("server.db");
        switch (damage)
        {
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
            case "cut short":
                using (var database = new Database(_folder.FullName))
                    foreach (var index in Enumerable.Range(0, 400))
                        database.Execute(
                            "INSERT INTO accounts VALUES ($1, $2, 'Ash', '', '[]', 'c')",
                            $"{index}",
                            $"{index}@example.com"
                        );
                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "rubbish":
                var rubbish = new byte[8192];
                new Random(7).NextBytes(rubbish);
                File.WriteAllBytes(path, rubbish);
                break;
            default:
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText =
                        damage == "no tables" ? "PRAGMA user_version = 1" : "CREATE TABLE notes (text TEXT)";
                    command.ExecuteNonQuery();
                }
                break;
        }
        return File.ReadAllBytes(path);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
