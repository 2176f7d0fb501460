using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>How a player's document is stored: part by part as it changes, and refused alone when it is damaged.</summary>
public sealed class PlayerStorageTests : GameTest
{
    [Fact]
    public async Task A_change_writes_only_the_parts_it_changed_and_a_restart_reads_every_change_back()
    {
        var ash = await Join();
        await ash.Tell("PUT ~/character-records/records", new CharacterRecordsBody([new([Duck], 7)]));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 60));
        var before = Parts();

        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5001f, -0.12f, 60));

        var written = Parts().Where(part => before.GetValueOrDefault(part.Key) != part.Value).Select(part => part.Key);
        Assert.Contains("location", written);
        Assert.DoesNotContain("character.records", written);
        Assert.DoesNotContain("character.inventory", written);

        await Restart();
        ash = await LogIn("ash");
        var records = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
        Assert.Equal(7, Assert.Single(records.Records, record => record.Phrase is [var word] && word == Duck).Progress);
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5002f, -0.12f, 60));
    }

    [Theory]
    [InlineData("UPDATE players SET save = 'not a document at all' WHERE account_id = $1")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records', '{\"records\": [')")]
    [InlineData("UPDATE players SET save = '{\"character\": 12}' WHERE account_id = $1")]
    public async Task A_damaged_document_is_refused_by_name_for_its_player_alone_and_left_as_it_is(string damage)
    {
        var ash = await Join();
        var kit = await Join("kit");
        Run(damage, $"{ash.User.Id}");
        var damaged = Stored($"{ash.User.Id}");
        await Restart();

        // The log-in is the first to read the character, and it says what is wrong.
        var (status, why) = await Nobody.Answer(
            "POST auth/login/email",
            Wire.Write(new LoginCredentials("ash@example.com", Password))
        );

        Assert.Equal(500, status);
        Assert.Contains($"{ash.Id}", why);
        Assert.Contains("damaged", why);
        Assert.DoesNotContain(" at ", why);
        kit = await LogIn("kit");
        await kit.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
        Assert.Equal(damaged, Stored($"{ash.User.Id}"));
    }

    [Fact]
    public void Each_part_noted_while_writing_is_its_member_whole_and_no_member_is_missed()
    {
        var save = new PlayerSave
        {
            Character = { Name = "Zoë \"Ray\" 🐉", Level = 3 },
            Pins = [new() { Playable = 4, Place = new(51.5, -0.12) }, new() { Playable = 5, Spawn = 6 }],
            Rolls = { ["pins"] = 2 },
        };
        save.Character.Records.Records = [new([Duck], 7), new([Duck, Duck], 8)];
        char[] buffer = [];
        var parts = new List<(string Name, int Start, int Length)>();

        var length = Wire.WriteParts(save, PlayerParts.Inner, ref buffer, parts);

        var whole = new string(buffer, 0, length);
        var document = JObject.Parse(whole);
        Assert.Equal(PlayerParts.NamesIn(whole), parts.Select(part => part.Name));
        foreach (var (name, start, partLength) in parts)
        {
            var member = name.Split('.') is [_, var inner] ? document["character"]![inner] : document[name];
            Assert.True(JToken.DeepEquals(member, JToken.Parse(whole.Substring(start, partLength))), name);
        }
    }

    [Fact]
    public void A_document_writes_its_pins_and_records_as_the_usual_writer_does()
    {
        var now = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567);
        var save = new PlayerSave
        {
            Pins =
            [
                new()
                {
                    Playable = 4,
                    Place = new(51.5, -0.12),
                    Created = now,
                    Expiry = now.AddSeconds(600.25),
                },
                new()
                {
                    Playable = 5,
                    Spawn = 6,
                    Place = new(-33.868820000001, 151.2093),
                    IsUsed = true,
                },
                new()
                {
                    Id = null!,
                    Place = new(0, 180),
                    Created = DateTime.MaxValue.ToUniversalTime(),
                },
                new()
                {
                    Spawn = -1,
                    Place = new(1e-7, -1e21),
                    Expiry = now.ToLocalTime(),
                },
            ],
        };
        save.Character.Records.Records =
        [
            new([Duck], 7),
            new([Duck, new(7), new Id<ContentKeyword>()], -8),
            new() { Phrase = null! },
        ];
        char[] buffer = [];
        var parts = new List<(string Name, int Start, int Length)>();

        Wire.WriteParts(save, PlayerParts.Inner, ref buffer, parts);

        foreach (
            var (name, member) in new (string, object)[]
            {
                ("pins", save.Pins),
                ("character.records", save.Character.Records),
            }
        )
        {
            var (_, start, length) = parts.Single(part => part.Name == name);
            Assert.Equal(Wire.Write(member), new string(buffer, start, length));
        }
    }

    private Dictionary<string, string> Parts() =>
        Query("SELECT part, value FROM player_parts", row => (row.GetString(0), row.GetString(1))).ToDictionary();

    private string Stored(string account) =>
        string.Join(
            '\n',
            Query(
                $"SELECT save FROM players WHERE account_id = '{account}' UNION ALL "
                    + $"SELECT part || value FROM player_parts WHERE account_id = '{account}'",
                row => row.GetString(0)
            )
        );

    private void Run(string sql, string account)
    {
        using var connection = Open(SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$1", account);
        command.ExecuteNonQuery();
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read)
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
