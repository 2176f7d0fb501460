using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Vexar.Workbench;

/// <summary>
/// Rewrites the server's stored player as a save from before a content change would read: an item that the character
/// wears is one that the content has since dropped.
/// </summary>
internal static class OlderSave
{
    /// <summary>Makes every worn item of that number the given one, where the server keeps the character's slots.</summary>
    public static void Rename(ScenarioRun run, long worn, long dropped)
    {
        var path = Path.Combine(DataFolder.Current.FullPath, "server.db");
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        var renamed = 0;
        // The document as first stored, then each part stored since in its member's place.
        renamed += Rewrite(
            connection,
            "SELECT account_id, save FROM players",
            "UPDATE players SET save = $2 WHERE account_id = $1",
            worn,
            dropped
        );
        renamed += Rewrite(
            connection,
            "SELECT account_id || char(0) || part, value FROM player_parts WHERE part = 'character.mannequin'",
            "UPDATE player_parts SET value = $2 WHERE account_id || char(0) || part = $1",
            worn,
            dropped
        );
        run.Expect(renamed > 0, $"the stored player to wear item {worn}");
    }

    private static int Rewrite(SqliteConnection connection, string select, string update, long worn, long dropped)
    {
        var rows = new List<(string Key, string Json)>();
        using (var reading = connection.CreateCommand())
        {
            reading.CommandText = select;
            using var reader = reading.ExecuteReader();
            while (reader.Read())
                rows.Add((reader.GetString(0), reader.GetString(1)));
        }
        var renamed = 0;
        foreach (var (key, json) in rows)
        {
            var document = JToken.Parse(json);
            var mannequin = document.SelectToken("character.mannequin") ?? document;
            var hits = mannequin
                .SelectTokens("slots[*].item")
                .OfType<JObject>()
                .Where(item => (long?)item["value"] == worn)
                .ToList();
            if (hits.Count == 0)
                continue;
            foreach (var item in hits)
                item["value"] = dropped;
            using var writing = connection.CreateCommand();
            writing.CommandText = update;
            writing.Parameters.AddWithValue("$1", key);
            writing.Parameters.AddWithValue("$2", document.ToString(Newtonsoft.Json.Formatting.None));
            writing.ExecuteNonQuery();
            renamed += hits.Count;
        }
        return renamed;
    }
}
