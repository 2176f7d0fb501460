using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vexar.Server;

/// <summary>
/// The server's one SQLite file. Any thread may use it; values reach SQL only as parameters $1, $2 and so on. Changes
/// take turns on one connection, while reads outside a transaction run side by side on connections of their own.
/// </summary>
internal sealed partial class Database : IDisposable
{
    public const string FileName = "server.db";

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
        CREATE TABLE IF NOT EXISTS stock (thing TEXT PRIMARY KEY, taken INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS player_parts (
            account_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, part TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (account_id, part)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS places (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, place TEXT NOT NULL,
            seen INTEGER NOT NULL, PRIMARY KEY (account_id, place));
        """;

    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();
    private sqlite3_stmt? _storePart;
    private sqlite3_stmt? _removePart;

    // Null when the database lives in memory, where another connection would find another, empty database.
    private readonly string? _readerSource;
    private readonly ConcurrentBag<Reader> _idleReaders = [];
    private readonly Lock _readersGate = new();
    private bool _isDisposed;

    // Set with the writer's lock held, so that a write in flight ends before the close goes on, and none begins after.
    private bool _isClosed;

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
            throw new DatabaseUnusableException($"The server's database '{path}' cannot be opened: {e.Message}", e);
        }
        try
        {
            Prepare();
        }
        catch (SqliteException e)
        {
            _connection.Dispose();
            throw new DatabaseUnusableException($"The server's database '{path}' cannot be read: {e.Message}", e);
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

    /// <summary>What the opening found and did that the operator should hear of; null if all was well.</summary>
    public string? Note { get; }

    /// <summary>Where the opening moved a damaged file to before it began a new one; null if it moved none.</summary>
    public string? SetAsideAs { get; }

    /// <summary>The tables that every version of the database has had.</summary>
    private static readonly string[] FirstTables = ["accounts", "tokens", "players", "names", "stock"];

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
            // Looked at before anything is written, as the settings would change its header.
            if (isThere)
            {
                if (Column(connection, "PRAGMA quick_check(1)") is not ["ok"] and var check)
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

    /// <summary>Answers the number of rows changed. Outside a transaction, it is a commit of its own.</summary>
    public int Execute(string sql, params object[] values)
    {
        int changed;
        bool isLogLong;
        lock (_gate)
        {
            changed = Run(sql, values, command => command.ExecuteNonQuery());
            isLogLong = CommittedIfOwn();
        }
        if (isLogLong)
            EmptyLongLog();
        return changed;
    }

    /// <summary>
    /// Stores one part of a player's document in place of what the document held there, so that the largest and most
    /// frequent write takes no string and no new statement. False if there is no such player.
    /// </summary>
    public bool StorePart(string accountId, string part, ReadOnlySpan<char> value)
    {
        bool isStored;
        bool isLogLong;
        lock (_gate)
        {
            MustBeOpen();
            var statement = _storePart ??= PrepareOwn(
                "INSERT INTO player_parts SELECT account_id, ?2, ?3 FROM players WHERE account_id = ?1 "
                    + "ON CONFLICT DO UPDATE SET value = excluded.value"
            );
            try
            {
                Check(raw.sqlite3_bind_text(statement, 1, accountId));
                Check(raw.sqlite3_bind_text(statement, 2, part));
                Check(raw.sqlite3_bind_text16(statement, 3, value));
                Check(raw.sqlite3_step(statement), raw.SQLITE_DONE);
                isStored = raw.sqlite3_changes(_connection.Handle) > 0;
            }
            finally
            {
                raw.sqlite3_reset(statement);
                raw.sqlite3_clear_bindings(statement);
            }
            isLogLong = CommittedIfOwn();
        }
        if (isLogLong)
            EmptyLongLog();
        return isStored;
    }

    /// <summary>Removes one part of a player's document, if it is stored: an entry of a list that is shorter now.</summary>
    public void RemovePart(string accountId, string part)
    {
        bool isLogLong;
        lock (_gate)
        {
            MustBeOpen();
            var statement = _removePart ??= PrepareOwn("DELETE FROM player_parts WHERE account_id = ?1 AND part = ?2");
            try
            {
                Check(raw.sqlite3_bind_text(statement, 1, accountId));
                Check(raw.sqlite3_bind_text(statement, 2, part));
                Check(raw.sqlite3_step(statement), raw.SQLITE_DONE);
            }
            finally
            {
                raw.sqlite3_reset(statement);
                raw.sqlite3_clear_bindings(statement);
            }
            isLogLong = CommittedIfOwn();
        }
        if (isLogLong)
            EmptyLongLog();
    }

    /// <summary>The first row that a query finds. Inside a transaction it sees the transaction's own changes.</summary>
    public T? First<T>(Func<SqliteDataReader, T> read, string sql, params object[] values) =>
        Query(sql, values, read, static (command, read) => ReadFirst(command, read));

    /// <summary>Every row that a query finds, inside the current transaction if there is one.</summary>
    public List<T> All<T>(Func<SqliteDataReader, T> read, string sql, params object[] values) =>
        Query(sql, values, read, static (command, read) => ReadAll(command, read));

    // A query beside the writer: the log of changes lets a read see the last commit without waiting for the change in
    // progress, so that a player's parts, read again after it was let go, hold up no writer meanwhile. Inside a
    // transaction, or with no readers of its own, it runs on the writer's connection and sees the changes made there.
    private TResult Query<T, TResult>(
        string sql,
        object[] values,
        Func<SqliteDataReader, T> read,
        Func<SqliteCommand, Func<SqliteDataReader, T>, TResult> rows
    )
    {
        if (_readerSource is null || _gate.IsHeldByCurrentThread)
            return Run(sql, values, command => rows(command, read));
        if (Volatile.Read(ref _isClosed))
            throw new DatabaseClosedException();

        var reader = _idleReaders.TryTake(out var idle) ? idle : OpenReader();
        try
        {
            return rows(reader.Command(sql, values), read);
        }
        finally
        {
            Return(reader);
        }
    }

    /// <summary>The version of the tables and of what they hold.</summary>
    public int Version => First(row => row.GetInt32(0), "PRAGMA user_version");

    /// <summary>Runs the work as one transaction; inside another, it is a part of that one.</summary>
    public void Transact(Action work)
    {
        bool isLogLong;
        lock (_gate)
        {
            MustBeOpen();
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                work();
                return;
            }
            using var transaction = _connection.BeginTransaction();
            work();
            transaction.Commit();
            isLogLong = Committed();
        }
        if (isLogLong)
            EmptyLongLog();
    }

    /// <summary>
    /// Runs each piece of work in one transaction. A piece that throws undoes only itself, and what it threw stands in
    /// its place in the answer; the others are committed together. A piece of one statement needs no savepoint of its
    /// own, since SQLite undoes a statement that fails.
    /// </summary>
    public Exception?[] TransactEach(IReadOnlyList<BatchedWrite> works)
    {
        var failures = new Exception?[works.Count];
        bool isLogLong;
        lock (_gate)
        {
            MustBeOpen();
            using var transaction = _connection.BeginTransaction();
            for (var index = 0; index < works.Count; index++)
            {
                var (work, isOneStatement) = works[index];
                if (!isOneStatement)
                    transaction.Save("one");
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    if (!isOneStatement)
                        transaction.Rollback("one");
                    failures[index] = e;
                }
                if (!isOneStatement)
                    transaction.Release("one");
            }
            transaction.Commit();
            isLogLong = Committed(isForTheCall: false);
        }
        if (isLogLong)
            EmptyLongLog();
        return failures;
    }

    /// <summary>
    /// Waits for the write in flight, if any, then empties the log into the file and closes; whatever asks for the
    /// database after that is refused with <see cref="DatabaseClosedException"/>. The connection that writes closes last,
    /// as only the last connection to close removes the log, and only one that may write can.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_isClosed)
                return;
            _isClosed = true;
        }
        _closing.Set();
        _checkpoints?.Join();
        lock (_readersGate)
        {
            _isDisposed = true;
            while (_idleReaders.TryTake(out var reader))
                reader.Dispose();
        }
        lock (_checkpointGate)
        {
            _checkpointsOver = true;
            _checkpointer?.Dispose();
        }
        _closing.Dispose();
        _logIsLong.Dispose();
        lock (_gate)
        {
            _storePart?.Dispose();
            _removePart?.Dispose();
            if (_log is not null)
            {
                try
                {
                    using var command = Prepare(_connection, "PRAGMA wal_checkpoint(TRUNCATE)", []);
                    command.ExecuteNonQuery();
                }
                // A reader still open elsewhere keeps the log; the next start reads it.
                catch (SqliteException) { }
            }
            _connection.Dispose();
        }
    }

    private T Run<T>(string sql, object[] values, Func<SqliteCommand, T> run)
    {
        lock (_gate)
        {
            MustBeOpen();
            using var command = Prepare(_connection, sql, values);
            return run(command);
        }
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }

    /// <summary>
    /// With the writer's lock held, after a write: one made outside a transaction was a commit of its own. Answers as
    /// <see cref="Committed"/>.
    /// </summary>
    private bool CommittedIfOwn() => raw.sqlite3_get_autocommit(_connection.Handle) != 0 && Committed();

    /// <summary>With the writer's lock held.</summary>
    private void MustBeOpen()
    {
        if (_isClosed)
            throw new DatabaseClosedException();
    }

    private sqlite3_stmt PrepareOwn(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_connection.Handle, sql, out var statement));
        return statement;
    }

    private void Check(int result, int expected = raw.SQLITE_OK)
    {
        if (result != expected)
            SqliteException.ThrowExceptionForRC(result, _connection.Handle);
    }

    private static T? ReadFirst<T>(SqliteCommand command, Func<SqliteDataReader, T> read)
    {
        using var row = command.ExecuteReader();
        return row.Read() ? read(row) : default;
    }

    private static List<T> ReadAll<T>(SqliteCommand command, Func<SqliteDataReader, T> read)
    {
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    private Reader OpenReader()
    {
        if (Volatile.Read(ref _isDisposed))
            throw new DatabaseClosedException();
        var connection = new SqliteConnection(_readerSource);
        connection.Open();
        return new(connection);
    }

    private void Return(Reader reader)
    {
        lock (_readersGate)
        {
            if (_isDisposed)
                reader.Dispose();
            else
                _idleReaders.Add(reader);
        }
    }
}

/// <summary>
/// A connection for reads, which keeps each query that it has run prepared: every call checks its token so, and compiling
/// the query again each time would cost more than running it.
/// </summary>
internal sealed class Reader(SqliteConnection connection) : IDisposable
{
    // The queries are the code's own, with their values as parameters, so there are few; this is only a bound.
    private const int MostKept = 64;

    private readonly Dictionary<string, SqliteCommand> _kept = [];

    public SqliteCommand Command(string sql, object[] values)
    {
        if (_kept.TryGetValue(sql, out var command) && command.Parameters.Count == values.Length)
        {
            for (var index = 0; index < values.Length; index++)
                command.Parameters[index].Value = values[index];
            return command;
        }
        if (_kept.Remove(sql))
            command!.Dispose();
        if (_kept.Count >= MostKept)
            Forget();
        command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return _kept[sql] = command;
    }

    public void Dispose()
    {
        Forget();
        connection.Dispose();
    }

    private void Forget()
    {
        foreach (var command in _kept.Values)
            command.Dispose();
        _kept.Clear();
    }
}

/// <summary>A write that waits its turn in a batch; one of a single statement changes nothing if it throws.</summary>
internal readonly record struct BatchedWrite(Action Work, bool IsOneStatement = false);

/// <summary>The server's database cannot be used; the message names the file and says why.</summary>
public sealed class DatabaseUnusableException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>The database was closed, as the server stops, before the call came to it; it was not touched.</summary>
public sealed class DatabaseClosedException()
    : Exception("The server's database is closed, as the server is stopping.");

/// <summary>The file is there, and is not a sound database of this game; the message says how.</summary>
file sealed class DamageException(string message) : Exception(message);
