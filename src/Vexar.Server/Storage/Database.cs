using Microsoft.Data.Sqlite;

namespace Vexar.Server;

/// <summary>The server's one SQLite file. Any thread may use it; values reach SQL only as parameters $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    // A commit is in the write-ahead log before it returns, so it survives the death of the process.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, username TEXT NOT NULL,
            password_hash TEXT NOT NULL, roles TEXT NOT NULL, character_id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            hash TEXT NOT NULL UNIQUE, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, save TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS names (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS stock (thing TEXT PRIMARY KEY, taken INTEGER NOT NULL);
        """;

    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    /// <summary>Without a folder, everything is kept in memory.</summary>
    public Database(string? folder)
    {
        var source = folder is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        _connection = new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        _connection.Open();
        Execute(Schema);
    }

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(string sql, params object[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    public T? First<T>(Func<SqliteDataReader, T> read, string sql, params object[] values) =>
        Run(
            sql,
            values,
            command =>
            {
                using var row = command.ExecuteReader();
                return row.Read() ? read(row) : default;
            }
        );

    public void Transact(Action work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            work();
            transaction.Commit();
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private T Run<T>(string sql, object[] values, Func<SqliteCommand, T> run)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (index, value) in values.Index())
                command.Parameters.AddWithValue($"${index + 1}", value);
            return run(command);
        }
    }
}
