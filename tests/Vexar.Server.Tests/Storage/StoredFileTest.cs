using Microsoft.Data.Sqlite;

namespace Vexar.Server.Tests;

/// <summary>
/// A game test that reads and changes the server's file behind its back, with connections of its own.
/// </summary>
public abstract class StoredFileTest : GameTest
{
    private protected void Run(string sql, string account, string? value = null)
    {
        using var connection = Open(SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$1", account);
        if (value is not null)
            command.Parameters.AddWithValue("$2", value);
        command.ExecuteNonQuery();
    }

    private protected List<T> Query<T>(string sql, Func<SqliteDataReader, T> read)
    {
        using var connection = Open(SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    private SqliteConnection Open(SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(DataFolder, "server.db"),
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }
}
