using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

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

    // The character's whole document, put together from its first row and its parts as the server reads it.
    private protected JObject StoredDocument(Caller caller)
    {
        var account = $"{caller.User.Id}";
        var first = Query($"SELECT save FROM players WHERE account_id = '{account}'", row => row.GetString(0)).Single();
        var parts = Query(
            $"SELECT part, value FROM player_parts WHERE account_id = '{account}'",
            row => (row.GetString(0), row.GetString(1))
        );
        return JObject.Parse(PlayerParts.Assemble(first, parts));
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
