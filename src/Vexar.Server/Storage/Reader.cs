using Microsoft.Data.Sqlite;

namespace Vexar.Server;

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
