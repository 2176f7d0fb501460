using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vexar.Server;

// Opening the file: the settings and tables, the checks that tell a damaged file, and setting one aside.
internal sealed partial class Database
{
    // A commit is in the write-ahead log before it returns, so it survives the death of the process. A writer held up
    // by the emptying of the log waits inside SQLite, which wakes it within milliseconds of the end, where the driver's
    // own tries again would each sleep for a good part of a second; as long as the driver would have tried. A log that
    // SQLite begins again from its start is cut back to its bound at that commit.
    private static readonly string Settings = $"""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        PRAGMA busy_timeout = 30000;
        PRAGMA journal_size_limit = {LogBound:D};
        """;

    // The tables of the newest version. A new table may join them; a change to one that a database already has is a
    // step of its own in DatabaseUpgrades.
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, username TEXT NOT NULL,
            password_hash TEXT NOT NULL, roles TEXT NOT NULL, character_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            hash TEXT NOT NULL UNIQUE, expires INTEGER NOT NULL, born INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, save TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS names (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS written_names (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS stock (thing TEXT PRIMARY KEY, taken INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS player_parts (
            account_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, part TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (account_id, part)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS places (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, place TEXT NOT NULL,
            seen INTEGER NOT NULL, PRIMARY KEY (account_id, place));
        """;

    /// <summary>Without a folder, everything is kept in memory.</summary>
    /// <param name="setsAsideDamage">
    /// Whether a damaged file is set aside for a new one, as the server's start does and then says; else it is refused.
    /// </param>
    /// <exception cref="DatabaseUnusableException">
    /// The file cannot be opened, it is of a later server's, or it is damaged and is not to be set aside.
    /// </exception>
    public Database(string? folder, bool setsAsideDamage = true)
    {
        if (folder is null)
        {
            _connection = Open(":memory:");
            Execute(Settings);
            Prepare();
            return;
        }
        string path;
        try
        {
            path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DatabaseUnusableException($"The server's data folder '{folder}' cannot be made: {e.Message}", e);
        }
        KeepToOwner(path);
        try
        {
            _connection = OpenSound(path);
        }
        catch (DamageException damage) when (!setsAsideDamage)
        {
            throw new DatabaseUnusableException(
                $"The server's database '{path}' {damage.Message}. It is left as it is: the server's next start sets it "
                    + "aside, says where, and begins a new one, unless it is brought back from a copy before."
            );
        }
        catch (DamageException damage)
        {
            // What was there is kept whole under another name, and the server begins a database of its own beside it.
            SetAsideAs = SetAside(path);
            Note = $"{FileName} {damage.Message}, so it was set aside as '{SetAsideAs}' and a new one begun.";
            _connection = OpenSound(path);
        }
        catch (SqliteException e)
        {
            throw Unusable(path, "cannot be opened", e);
        }
        try
        {
            Prepare();
        }
        catch (SqliteException e)
        {
            _connection.Dispose();
            throw Unusable(path, "cannot be read", e);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
        _readerSource = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        _log = new FileInfo($"{path}-wal");

        // Copying the log into the file waits for the disk, so a connection of its own does it now and then, rather
        // than whichever commit finds the log long; a commit is safe in the log either way.
        Execute("PRAGMA wal_autocheckpoint = 0");
        _checkpointer = Open(path);
        using (var command = _checkpointer.CreateCommand())
        {
            // It never waits inside SQLite, where it would hold up the writer as it waited; see Empty.
            command.CommandText = "PRAGMA busy_timeout = 0";
            command.ExecuteNonQuery();
        }
        // A thread of its own, since the copy may wait long on the disk, and a thread of the pool would be missed.
        _checkpoints = new(() =>
        {
            WaitHandle[] wakes = [_closing.WaitHandle, _logIsLong];
            while (WaitHandle.WaitAny(wakes, CheckpointEvery) is not 0 and var woken)
                Checkpoint(isLook: woken == WaitHandle.WaitTimeout, isUrgent: false);
        })
        {
            IsBackground = true,
            Name = "Checkpoints",
        };
        _checkpoints.Start();
    }

    // SQLite says only that it cannot open or write the database where a folder stands in place of its log or index.
    private static DatabaseUnusableException Unusable(string path, string failing, SqliteException e) =>
        new[] { "-wal", "-shm" }.Select(companion => $"{path}{companion}").FirstOrDefault(Directory.Exists)
            is { } folder
            ? new(
                $"The server's database '{path}' {failing}, as '{folder}' is a folder, where SQLite keeps a file of its own. Move it away.",
                e
            )
            : new($"The server's database '{path}' {failing}: {e.Message}", e);

    /// <summary>What the opening found and did that the operator should hear of; null if all was well.</summary>
    public string? Note { get; }

    /// <summary>Where the opening moved a damaged file to before it began a new one; null if it moved none.</summary>
    public string? SetAsideAs { get; }

    /// <summary>The tables that every version of the database has had.</summary>
    private static readonly string[] FirstTables = ["accounts", "tokens", "players", "names", "stock"];

    /// <summary>
    /// Closes the file and its log to everyone but their owner, as a server before this one may have left them open to
    /// every user of the machine: they hold the players' addresses and the hashes of their passwords. SQLite gives a
    /// log it begins the file's own mode. A file that is not the owner's is left as it is.
    /// </summary>
    private static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        foreach (var file in new[] { path, $"{path}-wal", $"{path}-shm" })
            try
            {
                if (File.Exists(file) && File.GetUnixFileMode(file) is var mode && (mode & ~ownerOnly) != 0)
                    File.SetUnixFileMode(file, mode & ownerOnly);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Opens the file, which must be a sound database of this game if it is there at all.</summary>
    private static SqliteConnection OpenSound(string path)
    {
        var log = new FileInfo($"{path}-wal");
        var file = new FileInfo(path);
        // A database whose first commits are still all in its log may be empty, and is read from the log.
        if (file is { Exists: true, Length: 0 } && !(log.Exists && log.Length > 0))
            throw new DamageException("is empty");
        var isThere = file.Exists;
        // Looked at before SQLite reads the log, which it would take as far as it is whole and then write over.
        if (isThere && LogCheck.FindDamage(log.FullName) is { } damage)
            throw new DamageException(damage);
        var connection = Open(path);
        try
        {
            // Looked at before anything is written, as the settings would change its header. The whole check, rather
            // than the quick one, also finds a key garbled in an index, which would hide the row it stands for from
            // whoever looks it up (an address at the log-in, a name that is taken); it costs a few milliseconds more on
            // a file of two hundred played characters.
            if (isThere)
            {
                if (Column(connection, "PRAGMA integrity_check(1)") is not ["ok"] and var check)
                    throw new DamageException($"fails its check ({string.Join(' ', check)})");
                var tables = Column(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
                if (FirstTables.Except(tables).ToList() is { Count: > 0 } missing)
                    throw new DamageException($"lacks the game's tables ({string.Join(", ", missing)})");
            }
            Column(connection, Settings);
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            connection.Dispose();
            throw new DamageException($"is not a database that can be read ({e.Message})");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Moves the file and its log to a name of their own; the log keeps the name that SQLite looks for beside it, so the
    /// two can be opened together. Answers the new name.
    /// </summary>
    private static string SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(number => $"{path}.unreadable-{number}")
            .First(name => !File.Exists(name) && !File.Exists($"{name}-wal"));
        try
        {
            foreach (var companion in new[] { "-wal", "-shm" })
                if (File.Exists($"{path}{companion}"))
                    File.Move($"{path}{companion}", $"{aside}{companion}");
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DatabaseUnusableException(
                $"The server's database '{path}' is damaged, and it could not be set aside: {e.Message}",
                e
            );
        }
    }

    /// <summary>The first column of every row, as text.</summary>
    private static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var row = command.ExecuteReader();
        var values = new List<string>();
        while (row.Read())
            values.Add(row.GetString(0));
        return values;
    }

    private static SqliteConnection Open(string source)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    /// <summary>Brings the tables up to this server's version.</summary>
    private void Prepare()
    {
        Transact(() =>
        {
            var version = First(row => row.GetInt32(0), "PRAGMA user_version");
            var isNew =
                First(row => row.GetInt64(0), "SELECT count(*) FROM sqlite_master WHERE name = 'accounts'") == 0;
            if (version > DatabaseUpgrades.Latest)
                throw new DatabaseUnusableException(
                    $"The server's database '{_connection.DataSource}' is of version {version}, made by a later server; this one knows versions up to {DatabaseUpgrades.Latest} only."
                );
            Execute(Schema);
            if (!isNew)
            {
                try
                {
                    DatabaseUpgrades.Upgrade(this, from: version);
                }
                catch (SqliteException e)
                {
                    // Such as a version of 0 on the tables of today, which no server writes: the file is left as it
                    // was, since its version cannot be told from a guess.
                    throw new DatabaseUnusableException(
                        $"The server's database '{_connection.DataSource}' says it is of version {version}, but its "
                            + $"tables cannot be brought up from that version ({e.Message}), so its version may be "
                            + "damaged. It is left as it is: whoever runs the server can set its version right, or "
                            + "bring it back from a copy.",
                        e
                    );
                }
            }
            // The version is a number that SQL cannot take as a parameter.
            Execute($"PRAGMA user_version = {DatabaseUpgrades.Latest:D}");
        });
    }
}

/// <summary>The file is there, and is not a sound database of this game; the message says how.</summary>
file sealed class DamageException(string message) : Exception(message);
