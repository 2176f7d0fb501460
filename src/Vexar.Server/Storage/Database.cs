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

/// <summary>A write that waits its turn in a batch; one of a single statement changes nothing if it throws.</summary>
internal readonly record struct BatchedWrite(Action Work, bool IsOneStatement = false);

/// <summary>The server's database cannot be used; the message names the file and says why.</summary>
public sealed class DatabaseUnusableException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>The database was closed, as the server stops, before the call came to it; it was not touched.</summary>
public sealed class DatabaseClosedException()
    : Exception("The server's database is closed, as the server is stopping.");
