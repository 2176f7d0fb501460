using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>
/// Opens a database as the server left it before databases and players had versions: two accounts made by the
/// operator's command, one of them with an invisible mark in its address, and a name typed with a separate accent.
/// </summary>
public sealed class UpgradeTests : IDisposable
{
    private const string Zoe = "7a7c0d7b9415418ab0d5dd30dd5db27a";
    private const string Kit = "3ee7e5b3b1334b71b01f3c8e074075f5";

    private static string Fixture =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Storage", "Unversioned.sql"));

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vexar-upgrade-");
    private readonly HttpClient _http = new();

    private string DatabaseFile => Path.Combine(_folder.FullName, Database.FileName);

    [Fact]
    public async Task A_database_from_before_versions_keeps_its_players_as_it_is_brought_up_to_date()
    {
        Run(Fixture);
        var stored = JObject.Parse(Save(Zoe))["character"]!;
        using (var database = new Database(_folder.FullName))
        {
            // A token from before tokens had a whole life is taken as born at its last renewal.
            Assert.Equal(
                1806275488 - (long)Accounts.TokenLife.TotalSeconds,
                database.First(row => row.GetInt64(0), "SELECT born FROM tokens WHERE account_id = $1", Zoe)
            );
        }

        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
        {
            var nobody = new Caller(_http, server.Address, new());
            // The address was kept with its invisible mark, which nobody types.
            var zoe = await nobody.Ask<UserModel>(
                "POST auth/login/email",
                new LoginCredentials("zoe@example.com", "an old secret")
            );
            Assert.Equal(("zoe@example.com", "Zoe"), (zoe.Email, zoe.Profile?.DisplayName));
            var character = Assert.Single(zoe.Characters!);
            Assert.Equal(((string)stored["_id"]!, "Zo\u00EBRay"), ($"{character.Id}", character.Name.Replace(" ", "")));
            Assert.Equal(((int)stored["level"]!, (long)stored["xp"]!), (character.Level, character.Xp));
            await nobody.Tell("POST auth/login/email", new LoginCredentials("kit@example.com", "another secret"));

            // The name that was typed with a separate accent is the same as the one typed with the letter.
            Assert.Equal(
                409,
                await nobody.Status(
                    "POST auth/register/email",
                    new
                    {
                        Username = "Zo\u00EB Ray",
                        Email = "ray@example.com",
                        Password = "a new secret",
                    }
                )
            );
        }

        using (var database = new Database(_folder.FullName))
            Assert.Equal(DatabaseUpgrades.Latest, database.Version);
        Assert.Equal(PlayerSaveUpgrades.Latest, (int)JObject.Parse(Save(Zoe))["version"]!);
    }

    [Fact]
    public void A_new_database_is_of_the_latest_version_and_one_newer_or_of_a_version_its_tables_outgrew_is_left_alone()
    {
        using (var database = new Database(_folder.FullName))
        {
            Assert.Equal(DatabaseUpgrades.Latest, database.Version);
            database.Execute("INSERT INTO stock VALUES ($1, $2)", "lantern", 1);
        }
        // A version of 0 with the tables of today is one damaged, as no server wrote it: bringing the tables up from
        // it fails on a column that they have already.
        foreach (var (version, says) in new[] { (DatabaseUpgrades.Latest + 1, "later server"), (0, "version 0") })
        {
            Run($"PRAGMA user_version = {version}");

            var refusal = Assert.Throws<DatabaseUnusableException>(() => new Database(_folder.FullName));
            Assert.Contains(Path.Combine(_folder.FullName, "server.db"), refusal.Message);
            Assert.Contains(says, refusal.Message);
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT taken FROM stock";
            Assert.Equal(1L, command.ExecuteScalar());
            command.CommandText = "PRAGMA user_version";
            Assert.Equal((long)version, command.ExecuteScalar());
        }
    }

    // A sign-up's body for the name and address given.
    private static object Wanted(string name, string email) =>
        new
        {
            Username = name,
            Email = email,
            Password = "a new secret",
        };

    [Fact]
    public async Task A_name_taken_before_names_were_kept_by_their_looks_is_not_free_to_a_lookalike()
    {
        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
            await new Caller(_http, server.Address, new()).Tell(
                "POST auth/register/email",
                Wanted("Bea Rix", "bea@example.com")
            );
        // As the version before kept it: in capitals alone.
        Run(
            $"UPDATE names SET name = 'BEA RIX'; PRAGMA user_version = {DatabaseUpgrades.Before("KeyNamesByTheirLooks")}"
        );

        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
        {
            var nobody = new Caller(_http, server.Address, new());
            foreach (var lookalike in new[] { "Bea Rix", "BEA R1X", "B\u0435a Rix" })
                Assert.Equal(
                    (lookalike, 409),
                    (lookalike, await nobody.Status("POST auth/register/email", Wanted(lookalike, "cy@example.com")))
                );
        }
    }

    [Fact]
    public async Task A_name_taken_before_names_were_kept_as_written_is_not_free_to_one_with_a_one_for_its_l()
    {
        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
        {
            var bea = new Caller(
                _http,
                server.Address,
                await new Caller(_http, server.Address, new()).Ask<UserModel>(
                    "POST auth/register/email",
                    Wanted("Bea", "bea@example.com")
                )
            );
            // Renamed since, so that the name is the character's own part of the document.
            await bea.Tell("PUT ~/name", new CharacterNameBody("Lola"));
        }
        // As the version before kept it: by its look in capitals alone.
        Run($"DELETE FROM written_names; PRAGMA user_version = {DatabaseUpgrades.Before("KeyNamesAsWritten")}");

        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
        {
            var nobody = new Caller(_http, server.Address, new());
            Assert.Equal(409, await nobody.Status("POST auth/register/email", Wanted("Lo1a", "cy@example.com")));
            Assert.Equal(200, await nobody.Status("POST auth/register/email", Wanted("Lo1o", "cy@example.com")));
        }
    }

    [Fact]
    public async Task Two_names_taken_before_that_now_look_the_same_keep_both_players_and_their_names()
    {
        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
        {
            var nobody = new Caller(_http, server.Address, new());
            await nobody.Tell("POST auth/register/email", Wanted("Bea Rix", "bea@example.com"));
            await nobody.Tell("POST auth/register/email", Wanted("Cy", "cy@example.com"));
        }
        // As the version before kept them: in capitals alone, the second spelt with a Cyrillic E, so both were free.
        Run(
            "UPDATE names SET name = 'BEA RIX' WHERE account_id = (SELECT id FROM accounts WHERE email = 'bea@example.com');"
                + "UPDATE names SET name = 'B\u0415A RIX' WHERE account_id = (SELECT id FROM accounts WHERE email = 'cy@example.com');"
                + $"PRAGMA user_version = {DatabaseUpgrades.Before("KeyNamesByTheirLooks")}"
        );

        await using (var server = await GameServer.StartAsync(new() { DataFolder = _folder.FullName }))
        {
            var nobody = new Caller(_http, server.Address, new());
            async Task<Caller> LogIn(string email) =>
                new(
                    _http,
                    server.Address,
                    await nobody.Ask<UserModel>("POST auth/login/email", new LoginCredentials(email, "a new secret"))
                );
            var (bea, cy) = (await LogIn("bea@example.com"), await LogIn("cy@example.com"));
            Assert.Equal(409, await nobody.Status("POST auth/register/email", Wanted("Bea Rix", "dee@example.com")));
            // Each goes on as before: the one who kept the name by its looks can name herself by it again, and the
            // other can move to a free name.
            Assert.Equal(200, await bea.Status("PUT ~/name", new CharacterNameBody("Bea Rix")));
            Assert.Equal(200, await cy.Status("PUT ~/name", new CharacterNameBody("Cy Rix")));
        }
        using var database = new Database(_folder.FullName);
        Assert.Equal(2L, database.First(row => row.GetInt64(0), "SELECT count(*) FROM names"));
    }

    [Fact]
    public void A_player_stored_without_a_version_is_read_in_the_newest_form()
    {
        Run(Fixture);
        var document = JObject.Parse(Save(Kit));
        document["character"]!["name"] = "Ame\u0301lie\u200B";
        document["utc_offset_in_minutes"] = 60;
        var save = PlayerSaveUpgrades.Read(document.ToString());
        Assert.Equal(
            (PlayerSaveUpgrades.Latest, "Am\u00E9lie", 60.0),
            (save.Version, save.Character.Name, save.UtcOffsetInMinutes)
        );
        document["version"] = PlayerSaveUpgrades.Latest + 1;
        Assert.Throws<InvalidOperationException>(() => PlayerSaveUpgrades.Read(document.ToString()));
    }

    [Fact]
    public void A_member_that_an_earlier_server_stored_and_this_one_no_longer_keeps_is_no_damage()
    {
        Run(Fixture);
        var document = JObject.Parse(Save(Kit));
        // The one mask taken in the first battle, before each mask was kept.
        document["first_choice"] = 7;
        foreach (var version in new[] { 0, PlayerSaveUpgrades.Latest })
        {
            document["version"] = version;
            Assert.Equal(PlayerSaveUpgrades.Latest, PlayerSaveUpgrades.Read(document.ToString()).Version);
        }
        document["first_choise"] = 7;
        Assert.Throws<FormatException>(() => PlayerSaveUpgrades.Read(document.ToString()));
    }

    public void Dispose()
    {
        _http.Dispose();
        SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = DatabaseFile, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    private void Run(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The player's document as stored: the first one, with each part stored since in its place.</summary>
    private string Save(string account)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT save FROM players WHERE account_id = $1";
        command.Parameters.AddWithValue("$1", account);
        var first = (string)command.ExecuteScalar()!;
        var parts = new List<(string, string)>();
        // A database of an earlier version has no parts.
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'player_parts'";
        if ((long)command.ExecuteScalar()! == 0)
            return first;
        command.CommandText = "SELECT part, value FROM player_parts WHERE account_id = $1";
        using var row = command.ExecuteReader();
        while (row.Read())
            parts.Add((row.GetString(0), row.GetString(1)));
        return PlayerParts.Assemble(first, parts);
    }
}
