using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Vexar.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vexar-database-");

    [Fact]
    public async Task AReadGoesOnWhileAnotherThreadChanges()
    {
        using var database = new Database(_folder.FullName);
        database.Execute("INSERT INTO stock VALUES ($1, $2)", "lantern", 1);
        using var changing = new ManualResetEventSlim();
        using var mayFinish = new ManualResetEventSlim();

        var change = Task.Run(
            () =>
                database.Transact(() =>
                {
                    database.Execute("UPDATE stock SET taken = $2 WHERE thing = $1", "lantern", 2);
                    // The transaction sees its own change before the commit.
                    Assert.Equal(2L, database.First(row => row.GetInt64(0), "SELECT taken FROM stock"));
                    changing.Set();
                    mayFinish.Wait(TestContext.Current.CancellationToken);
                }),
            TestContext.Current.CancellationToken
        );
        changing.Wait(TestContext.Current.CancellationToken);

        // Another thread reads the last commit at once, without waiting for the change to end.
        var read = Task.Run(
            () => database.First(row => row.GetInt64(0), "SELECT taken FROM stock"),
            TestContext.Current.CancellationToken
        );
        Assert.Equal(1L, await read.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        mayFinish.Set();
        await change.WaitAsync(TestContext.Current.CancellationToken);
        Assert.Equal(2L, database.First(row => row.GetInt64(0), "SELECT taken FROM stock"));
    }

    [Fact]
    public void ADatabaseInMemoryReadsWhatItWrote()
    {
        using var database = new Database(folder: null);
        database.Execute("INSERT INTO stock VALUES ($1, $2)", "lantern", 3);
        Assert.Equal(3L, database.First(row => row.GetInt64(0), "SELECT taken FROM stock"));
    }

    [Fact]
    public void A_write_that_throws_in_a_batch_undoes_itself_alone()
    {
        using var database = new Database(_folder.FullName);
        var refused = new InvalidOperationException("none left");
        var failures = database.TransactEach([
            new(() => database.Execute("INSERT INTO stock VALUES ($1, $2)", "lantern", 1), IsOneStatement: true),
            new(() =>
            {
                database.Execute("INSERT INTO stock VALUES ($1, $2)", "rope", 1);
                throw refused;
            }),
            new(() => database.Execute("INSERT INTO stock VALUES ($1, $2)", "lantern", 1), IsOneStatement: true),
            new(() => database.Execute("INSERT INTO stock VALUES ($1, $2)", "map", 1), IsOneStatement: true),
        ]);

        Assert.Equal(refused, failures[1]);
        Assert.IsType<SqliteException>(failures[2]);
        Assert.Equal([null, null], [failures[0], failures[3]]);
        Assert.Equal(
            ["lantern", "map"],
            database.All(row => row.GetString(0), "SELECT thing FROM stock ORDER BY thing")
        );
    }

    [Fact]
    public void A_stored_part_is_read_back_as_its_text_and_none_is_stored_for_a_missing_player()
    {
        using var database = new Database(_folder.FullName);
        database.Execute("INSERT INTO accounts VALUES ('a', 'a@example.com', 'Zoë', '', '[]', 'c')");
        database.Execute("INSERT INTO players VALUES ('a', '{}')");

        Assert.True(database.StorePart("a", "character.name", "\"Zoë 🐉\""));
        Assert.True(database.StorePart("a", "character.name", "\"Zoë 🐲\""));
        Assert.False(database.StorePart("b", "character.name", "\"Kit\""));

        Assert.Equal(
            ("\"Zoë 🐲\"", "text"),
            database.First(row => (row.GetString(0), row.GetString(1)), "SELECT value, typeof(value) FROM player_parts")
        );
    }

    [Theory]
    [InlineData(true)]
    // As an account's writes are, each a commit of its own.
    [InlineData(false)]
    public async Task The_log_of_changes_stays_bounded_while_reads_never_stop_and_empties_when_quiet(
        bool isInTransaction
    )
    {
        var database = new Database(_folder.FullName);
        database.Execute("INSERT INTO accounts VALUES ('a', 'a@example.com', 'Ash', '', '[]', 'c')");
        database.Execute("INSERT INTO players VALUES ('a', '{}')");
        using var stop = new CancellationTokenSource();
        // Some read is always in flight, as under a crowd, so the log is never found unused by chance.
        var readers = Enumerable
            .Range(0, 4)
            .Select(_ =>
                Task.Run(() =>
                {
                    while (!stop.IsCancellationRequested)
                        database.First(row => row.GetInt64(0), "SELECT count(*) FROM player_parts");
                })
            )
            .ToArray();
        var document = $"{{\"notes\":\"{new string('x', 1 << 20)}\"}}".ToCharArray();
        var longest = 0L;
        for (var write = 0; write < 160; write++)
        {
            document[12] = (char)('a' + write % 26);
            if (isInTransaction)
                database.Transact(() => database.StorePart("a", "notes", document));
            else
                database.StorePart("a", "notes", document);
            longest = Math.Max(longest, database.LogLength);
        }
        await stop.CancelAsync();
        await Task.WhenAll(readers);
        Assert.InRange(longest, 1, 64L << 20);

        // A look that finds nothing written since the last one empties the log.
        database.Checkpoint();
        database.Checkpoint();
        Assert.Equal(0, database.LogLength);
        database.Dispose();
        Assert.False(File.Exists(Path.Combine(_folder.FullName, "server.db-wal")));
        using var again = new Database(_folder.FullName);
        Assert.Equal(document.Length, again.First(row => row.GetInt64(0), "SELECT length(value) FROM player_parts"));
    }

    [Fact]
    public void A_write_outside_a_transaction_is_a_commit_that_keeps_the_next_look_from_finding_the_log_quiet()
    {
        using var database = new Database(_folder.FullName);
        database.Checkpoint();
        database.Checkpoint();

        // As an account's token is written: a statement of its own.
        database.Execute("INSERT INTO stock VALUES ($1, $2)", "lantern", 1);
        database.Checkpoint();

        // Copied beside the writer rather than emptied, as something was written since the last look.
        Assert.NotEqual(0, database.LogLength);
        database.Checkpoint();
        Assert.Equal(0, database.LogLength);
    }

    [Fact]
    public void A_long_log_copied_beside_the_writer_is_begun_again_and_cut_back_at_the_next_commit()
    {
        using var database = new Database(_folder.FullName);
        database.Execute("INSERT INTO accounts VALUES ('a', 'a@example.com', 'Ash', '', '[]', 'c')");
        database.Execute("INSERT INTO players VALUES ('a', '{}')");
        var document = $"{{\"notes\":\"{new string('x', 1 << 20)}\"}}".ToCharArray();
        // Past the bound, short of where the writer would empty the log itself.
        for (var write = 0; database.LogLength <= Database.LogBound * 5 / 4; write++)
        {
            document[12] = (char)('a' + write % 26);
            database.Transact(() => database.StorePart("a", "notes", document));
        }

        // Copied without holding the writer up, it keeps its length until the writer begins it again.
        database.Checkpoint(isLook: false, isUrgent: false);
        document[12] = '!';
        database.Transact(() => database.StorePart("a", "notes", document));

        Assert.InRange(database.LogLength, 0, Database.LogBound);
        Assert.Equal("!", database.First(row => row.GetString(0), "SELECT substr(value, 13, 1) FROM player_parts"));
    }

    [Fact]
    public async Task A_close_waits_for_the_commit_in_flight_and_refuses_the_writes_after_it()
    {
        var database = new Database(_folder.FullName);
        database.Execute("INSERT INTO accounts VALUES ('a', 'a@example.com', 'Ash', '', '[]', 'c')");
        database.Execute("INSERT INTO players VALUES ('a', '{}')");
        using var writing = new ManualResetEventSlim();
        using var mayCommit = new ManualResetEventSlim();
        // A log past its bound at the commit, so that the commit's own upkeep has something to do as the close runs.
        var document = $"{{\"notes\":\"{new string('x', (int)Database.LogBound)}\"}}";
        var commit = Task.Run(
            () =>
                database.Transact(() =>
                {
                    database.StorePart("a", "notes", document);
                    writing.Set();
                    mayCommit.Wait(TestContext.Current.CancellationToken);
                }),
            TestContext.Current.CancellationToken
        );
        writing.Wait(TestContext.Current.CancellationToken);

        var closing = Task.Run(database.Dispose, TestContext.Current.CancellationToken);
        // Time enough for the close to reach the writer, which it must not pass while the commit is unfinished.
        await Task.Delay(200, TestContext.Current.CancellationToken);
        Assert.False(closing.IsCompleted);
        mayCommit.Set();
        await commit.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        await closing.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        // Whatever comes later is refused as the close, without touching the closed file.
        Assert.Throws<DatabaseClosedException>(() => database.Execute("DELETE FROM stock"));
        Assert.Throws<DatabaseClosedException>(() => database.Transact(() => { }));
        Assert.Throws<DatabaseClosedException>(() => database.StorePart("a", "notes", "{}"));
        Assert.Throws<DatabaseClosedException>(() => database.First(row => row.GetInt64(0), "SELECT 1"));
        Assert.False(File.Exists(Path.Combine(_folder.FullName, "server.db-wal")));
        using var again = new Database(_folder.FullName);
        Assert.Equal(document.Length, again.First(row => row.GetInt64(0), "SELECT length(value) FROM player_parts"));
    }

    [Theory]
    // The host cannot be built, as its logging fails while it is set up beside the database's opening.
    [InlineData(false)]
    // The host is built and cannot listen, as another program holds its port.
    [InlineData(true)]
    public async Task A_start_that_fails_closes_its_database_and_leaves_no_log_behind(bool isPortTaken)
    {
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var options = isPortTaken
            ? new ServerOptions { DataFolder = _folder.FullName, Port = ((IPEndPoint)holder.LocalEndpoint).Port }
            : new ServerOptions
            {
                DataFolder = _folder.FullName,
                Logging = _ => throw new InvalidOperationException("No logging here."),
            };

        await Assert.ThrowsAnyAsync<Exception>(() => GameServer.StartAsync(options));

        Assert.True(File.Exists(Path.Combine(_folder.FullName, "server.db")));
        Assert.False(File.Exists(Path.Combine(_folder.FullName, "server.db-wal")));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
