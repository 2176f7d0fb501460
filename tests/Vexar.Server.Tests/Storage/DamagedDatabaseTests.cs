using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Vexar.Server.Tests;

/// <summary>A database file that is not a sound one of this game's is kept whole and named, never written over.</summary>
public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vexar-damaged-");

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    public static TheoryData<string> Damages =>
        ["emptied", "cut short", "rubbish", "another program's", "no tables", "an index garbled"];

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

    // A process that dies leaves its last commits in the log beside the file, which SQLite reads as far as it is whole.
    [Theory]
    [InlineData("whole", 10)]
    [InlineData("cut inside its last frame", 9)]
    [InlineData("followed by what a transaction wrote before it was rolled back", 11)]
    [InlineData("a header that does not add up", null)]
    [InlineData("a damaged frame before others", null)]
    [InlineData("a frame of the current round after one of another", null)]
    public void A_log_left_by_a_server_that_died_is_read_whole_and_one_that_is_damaged_is_set_aside_with_its_file(
        string log,
        int? accounts
    )
    {
        var (file, wal) = LeftByADeadServer(commits: 10, isRolledBack: log.Contains("rolled back"));
        var frame = 24 + 4096;
        var frames = (wal.Length - 32) / frame;
        switch (log)
        {
            case "cut inside its last frame":
                wal = wal[..(32 + (frames - 1) * frame + 24)];
                break;
            case "a header that does not add up":
                wal[16] ^= 0xFF;
                break;
            case "a damaged frame before others":
                wal[32 + 2 * frame + 24 + 100] ^= 0xFF;
                break;
            case "a frame of the current round after one of another":
                // Its salt, which tells the rounds of the log apart.
                wal[32 + 2 * frame + 8] ^= 0xFF;
                break;
        }
        File.WriteAllBytes(PathOf("server.db"), file);
        File.WriteAllBytes(PathOf("server.db-wal"), wal);

        using var database = new Database(_folder.FullName);

        if (accounts is { } kept)
        {
            Assert.Null(database.Note);
            Assert.Equal(kept, database.First(row => row.GetInt64(0), "SELECT count(*) FROM accounts"));
            return;
        }
        Assert.Contains("log", database.Note);
        Assert.Contains("server.db.unreadable-1", database.Note);
        Assert.Equal(file, File.ReadAllBytes(PathOf("server.db.unreadable-1")));
        Assert.Equal(wal, File.ReadAllBytes(PathOf("server.db.unreadable-1-wal")));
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

    // A folder where its log or index goes was told as the database itself that could not be opened.
    [Theory]
    [InlineData("server.db")]
    [InlineData("server.db-wal")]
    [InlineData("server.db-shm")]
    public void A_database_that_cannot_be_opened_stops_the_start_with_a_message_that_names_it(string folder)
    {
        if (folder != "server.db")
            new Database(_folder.FullName).Dispose();
        Directory.CreateDirectory(PathOf(folder));

        var refusal = Assert.Throws<DatabaseUnusableException>(() => new Database(_folder.FullName));

        Assert.Contains($"'{PathOf(folder)}'", refusal.Message);
        Assert.True(Directory.Exists(PathOf(folder)));
    }

    /// <summary>The file and its log as a server that died after so many commits of an account each leaves them.</summary>
    private (byte[] File, byte[] Log) LeftByADeadServer(int commits, bool isRolledBack = false)
    {
        var source = Directory.CreateTempSubdirectory("vexar-dying-");
        try
        {
            new Database(source.FullName).Dispose();
            var path = Path.Combine(source.FullName, "server.db");
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0";
            command.ExecuteNonQuery();
            command.CommandText = "INSERT INTO accounts VALUES ($1, $2, 'Ash', '', '[]', 'c')";
            void Insert(int index)
            {
                command.Parameters.Clear();
                command.Parameters.AddWithValue("$1", $"a{index}");
                command.Parameters.AddWithValue("$2", $"a{index}@x");
                command.ExecuteNonQuery();
            }
            foreach (var index in Enumerable.Range(0, commits))
                Insert(index);
            if (isRolledBack)
            {
                // A cache of a few pages writes a long transaction's pages to the log before its end.
                using (var spill = connection.CreateCommand())
                {
                    spill.CommandText = "PRAGMA cache_size = 2";
                    spill.ExecuteNonQuery();
                }
                using (var transaction = connection.BeginTransaction())
                {
                    command.Transaction = transaction;
                    foreach (var index in Enumerable.Range(1000, 2000))
                        Insert(index);
                    transaction.Rollback();
                }
                command.Transaction = null;
                // A short commit writes over the first of those frames, and leaves the rest behind it.
                Insert(commits);
            }
            // Taken while the connection is still open, as a process that is killed leaves them.
            return (File.ReadAllBytes(path), File.ReadAllBytes($"{path}-wal"));
        }
        finally
        {
            source.Delete(recursive: true);
        }
    }

    // Each would keep its players in memory and write its copy over the other's changes, or take the other's log,
    // caught in the middle of a write, for damage and set the file aside under it.
    [Fact]
    public async Task A_second_server_on_the_folder_is_refused_by_name_and_the_first_goes_on_until_it_stops()
    {
        var options = new ServerOptions { DataFolder = _folder.FullName };
        var first = await GameServer.StartAsync(options);
        first.CreateAccount(new NewAccount("ash@example.com", "a password"));

        var refusal = await Assert.ThrowsAsync<DatabaseUnusableException>(() => GameServer.StartAsync(options));
        Assert.Contains(_folder.FullName, refusal.Message);
        Assert.Contains("Another server", refusal.Message);
        Assert.False(File.Exists(PathOf("server.db.unreadable-1")));
        first.CreateAccount(new NewAccount("kit@example.com", "a password"));

        await first.DisposeAsync();
        await using var second = await GameServer.StartAsync(options);
        Assert.Null(second.SetAsideDatabase);
        Assert.Throws<Refusal>(() => second.CreateAccount(new NewAccount("kit@example.com", "a password")));
    }

    // It was said that the folder could not be written, which it could.
    [Fact]
    public async Task A_folder_in_the_lock_s_place_stops_the_start_saying_so()
    {
        var path = PathOf(GameServer.LockName);
        Directory.CreateDirectory(path);

        var refusal = await Assert.ThrowsAsync<DatabaseUnusableException>(() =>
            GameServer.StartAsync(new ServerOptions { DataFolder = _folder.FullName })
        );

        Assert.StartsWith($"'{path}' is a folder, where the server keeps its lock.", refusal.Message);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_start_with_a_message_that_names_it()
    {
        // A file where the folder would go, as a folder that may not be written to does for anyone but the root.
        File.WriteAllText(PathOf("taken"), "");

        var refusal = Assert.Throws<DatabaseUnusableException>(() => new Database(PathOf("taken/data")));

        Assert.Contains(PathOf("taken/data"), refusal.Message);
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
            case "an index garbled":
                // A letter of the address in the index of addresses, which the quick check passes, as the index is still
                // whole: the log-in would no longer find the account.
                using (var database = new Database(_folder.FullName))
                    database.Execute("INSERT INTO accounts VALUES ('a', 'ash@example.com', 'Ash', '', '[]', 'c')");
                var addresses = Row(
                    "SELECT rootpage, (SELECT page_size FROM pragma_page_size) FROM sqlite_master "
                        + "WHERE name = 'sqlite_autoindex_accounts_2'"
                );
                var (root, size) = ((long)addresses[0], (long)addresses[1]);
                var file = File.ReadAllBytes(path);
                var page = file.AsSpan((int)((root - 1) * size), (int)size);
                page[page.IndexOf("ash@example.com"u8)] = (byte)'b';
                File.WriteAllBytes(path, file);
                Assert.Equal("ok", Row("PRAGMA quick_check")[0]);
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

    private object[] Row(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={PathOf("server.db")};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var row = command.ExecuteReader();
        row.Read();
        var values = new object[row.FieldCount];
        row.GetValues(values);
        return values;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
