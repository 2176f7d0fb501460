using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Vexar.Server.Tests;

/// <summary>
/// Damage in the file and a disk with no room, each refused by name for the one player or account it touches.
/// </summary>
public sealed class StorageFaultTests : StoredFileTest
{
    [Fact]
    public async Task A_full_disk_is_answered_with_what_the_player_can_do_and_a_line_of_the_log_and_loses_nothing()
    {
        var ash = await Join();
        await ash.Tell("PUT ~/name", new CharacterNameBody("Ashley"));
        FillTheDisk();
        // More new records than the pages of the character's parts have room for.
        var hymn = ContentShorthand.IdOf<ContentKeyword>("hymn");
        var phrases = Enumerable
            .Range(1, 7)
            .SelectMany(length =>
                Enumerable
                    .Range(0, 1 << length)
                    .Select(bits => Enumerable.Range(0, length).Select(at => (bits >> at & 1) == 0 ? Duck : hymn))
            );
        var records = Wire.Write(
            new CharacterRecordsBody([.. phrases.Select(phrase => new CharacterRecordModel([.. phrase], 1))])
        );

        var calls = new List<(int Status, string? Why)>();
        for (var index = 0; index < 5; index++)
        {
            calls.Add(
                await From($"127.0.9.{index + 1}")
                    .Answer(
                        "POST auth/register/email",
                        Wire.Write(
                            new
                            {
                                username = "kit",
                                email = $"kit{index}@example.com",
                                password = Password,
                            }
                        )
                    )
            );
            calls.Add(await ash.Answer("PUT ~/character-records/records", records));
        }

        Assert.All(calls, call => Assert.Equal((507, true), (call.Status, call.Why!.Contains("is full"))));
        var lines = ServerLog.Lines.Where(line => line.Level >= LogLevel.Warning).ToList();
        Assert.Equal(calls.Count, lines.Count);
        Assert.All(
            lines,
            line => Assert.Equal((true, false), (line.Text.Contains(DataFolder), line.Text.Contains(" at ")))
        );

        // Once there is room again, all goes on as before.
        Server.Database.Execute("PRAGMA max_page_count = 1000000");
        Assert.Equal("Ashley", (await ash.Character()).Name);
        Assert.Equal(
            200,
            await ash.Status("PUT ~/character-records/records", Wire.Read<CharacterRecordsBody>(records))
        );
        await Restart();
        ash = await LogIn("ash");
        var kept = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
        Assert.Equal(254, kept.Records.Count(record => record.Phrase.All(word => word == Duck || word == hymn)));
        Assert.Equal("Ashley", (await ash.Character()).Name);
    }

    [Fact]
    public async Task A_call_that_finds_the_disk_full_after_some_of_its_writes_says_that_those_are_kept()
    {
        var ash = await Join();
        FillTheDisk();
        // A day on, a renewal extends the token in its row, and then deals the day's quests, which need more room.
        Wait(TimeSpan.FromDays(1));

        var (status, why) = await ash.Answer($"GET auth/token/refresh?user_id={ash.User.Id}", "{}");

        Assert.Equal((507, true), (status, why!.Contains("only in part")));
        var line = Assert.Single(ServerLog.Lines, line => line.Level >= LogLevel.Warning).Text;
        Assert.Contains("had saved one of its writes", line);
        Assert.DoesNotContain("Nothing", line);
    }

    [Fact]
    public async Task A_call_that_outlives_the_close_of_the_database_is_told_that_the_server_is_stopping()
    {
        var ash = await Join();
        await ash.Tell("PUT ~/name", new CharacterNameBody("Ashley"));
        // As the host does once a call has outlasted its wait for the calls in flight.
        Server.Database.Dispose();

        foreach (var route in new[] { "PUT ~/name", "POST auth/logout" })
            Assert.Equal(503, (await ash.Answer(route, Wire.Write(new CharacterNameBody("Ash")))).Status);
        Assert.All(ServerLog.Lines, line => Assert.DoesNotContain(" at ", line.Text));

        await Restart();
        Assert.Equal("Ashley", (await (await LogIn("ash")).Character()).Name);
    }

    [Fact]
    public async Task A_file_damaged_while_the_server_runs_is_answered_with_what_the_player_can_do_and_a_line_of_the_log()
    {
        await Join();
        await Restart();
        // Read by the start's check before the damage, and by no call since.
        var (root, pageSize) = Query(
                "SELECT rootpage, (SELECT page_size FROM pragma_page_size) FROM sqlite_master WHERE name = 'player_parts'",
                row => (row.GetInt64(0), row.GetInt64(1))
            )
            .Single();
        using (var file = File.OpenWrite(Path.Combine(DataFolder, "server.db")))
        {
            file.Position = (root - 1) * pageSize;
            file.Write(Enumerable.Repeat((byte)0x5A, (int)pageSize).ToArray());
        }

        var (status, why) = await LogInAs("ash@example.com", Password);

        Assert.Equal((500, true), (status, why!.Contains("Restart the game")));
        var line = Assert.Single(ServerLog.Lines, line => line.Level >= LogLevel.Warning).Text;
        Assert.Equal((true, false), (line.Contains(DataFolder), line.Contains(" at ")));
        await Restart();
        Assert.NotNull(Server.SetAsideDatabase);
    }

    [Theory]
    [InlineData("UPDATE players SET save = 'not a document at all' WHERE account_id = $1")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records', '{\"records\": [')")]
    [InlineData("UPDATE players SET save = '{\"character\": 12}' WHERE account_id = $1")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records/9999', '{\"progress\": 1}')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records/01', '{\"progress\": 1}')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.name/0', '{\"progress\": 1}')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records/0', '7')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins/0', '{\"id\": \"a\"}')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins', '[{\"id\": \"a\"}]');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins/3', '{\"id\": \"b\"}')"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins', '[]');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins/1', '{\"id\": \"a\"}');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins/7', '{\"id\": \"a\"}')"
    )]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions/0', '{\"id\": \"a\"}')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions', '[{\"id\": \"a\"}]');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions/3', '{\"id\": \"b\"}')"
    )]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions/2', '[]')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records', '{}');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records/0', '{\"progress\": 1}')"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records/0', '{\"phrases\": [{\"value\": 7, \"type\": \"content_keyword\"}], \"progress\": 1}');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records/1', '{\"phrases\": [{\"value\": 7, \"type\": \"content_keyword\"}], \"progress\": 5}')"
    )]
    // Members of another form, which the reader would take for other values: "5" for 5, 1.5 for 2, 5 for "5".
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.level', '\"5\"')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.xp', '1.5')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.name', '5')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.wallet', "
            + "'[{\"item_id\": {\"value\": 1, \"type\": \"currency_model\"}, \"quantity\": \"100\"}]')"
    )]
    // A member's name damaged, which the reader would drop and take the member it was for missing: the currency of
    // the wallet's line, and so the money; a name damaged into another's, which would be read as the last of the two.
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.wallet', "
            + "'[{\"itam_id\": {\"value\": 1, \"type\": \"currency_model\"}, \"quantity\": 100}]')"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.customization', '{\"hips\": 1, \"hips\": 2}')"
    )]
    // A line of a list, or an entry of a table, damaged into null: the reader keeps it as none, which the game was then
    // sent and every call that looked through the list failed on.
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.wallet', '[null]')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'loot_paid', '{\"first\": null}')")]
    [InlineData("UPDATE players SET save = json_set(save, '$.promos_claimex', json('[]')) WHERE account_id = $1")]
    // Values that the server never stores, whatever a player does, and from which it would pay, sell or count: a level
    // below the first, counts below nothing, and one session kept twice, which would pay its outcomes twice over.
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.level', '-5')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.wallet', "
            + "'[{\"item_id\": {\"value\": 1, \"type\": \"currency_model\"}, \"quantity\": -100}]')"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts SELECT account_id, 'character.inventory', "
            + "json_set(save -> '$.character.inventory', (SELECT fullkey FROM json_tree(save -> '$.character.inventory') "
            + "WHERE key = 'quantity' LIMIT 1), -3) FROM players WHERE account_id = $1"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.wallet', "
            + "'[{\"item_id\": {\"value\": 1, \"type\": \"currency_model\"}, \"quantity\": 5}, "
            + "{\"item_id\": {\"value\": 1, \"type\": \"currency_model\"}, \"quantity\": 7}]')"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts SELECT account_id, 'character.inventory', json_set(inventory, items || '[#]', "
            + "json_extract(inventory, items || '[0]')) FROM (SELECT account_id, save -> '$.character.inventory' AS inventory, "
            + "(SELECT fullkey FROM json_tree(save -> '$.character.inventory') WHERE key = 'items' "
            + "AND json_array_length(value) > 0 LIMIT 1) AS items FROM players WHERE account_id = $1)"
    )]
    // An item's line copied onto the list of another kind of item.
    [InlineData(
        "INSERT OR REPLACE INTO player_parts SELECT account_id, 'character.inventory', json_set(inventory, "
            + "CASE items WHEN '$.collections[0].items' THEN '$.collections[1].items[#]' "
            + "ELSE '$.collections[0].items[#]' END, json_extract(inventory, items || '[0]')) "
            + "FROM (SELECT account_id, save -> '$.character.inventory' AS inventory, "
            + "(SELECT fullkey FROM json_tree(save -> '$.character.inventory') WHERE key = 'items' "
            + "AND json_array_length(value) > 0 LIMIT 1) AS items FROM players WHERE account_id = $1)"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts SELECT account_id, 'character.inventory', "
            + "json_set(save -> '$.character.inventory', '$.collections[#]', "
            + "json(save -> '$.character.inventory.collections[0]')) FROM players WHERE account_id = $1"
    )]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'quest_counts', '{\"12\": [1, -4]}')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'purchases', "
            + "'{\"12\": {\"ever\": -2, \"that_day\": 0, \"day\": \"2026-12-31T00:00:00Z\"}}')"
    )]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'purchases', "
            + "'{\"12\": {\"ever\": 1, \"that_day\": 3, \"day\": \"2026-12-31T00:00:00Z\"}}')"
    )]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'linked_playables', '{\"12\": -1}')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'loot_paid', '{\"first\": {\"12\": -1}}')")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'rolls', '{\"quests\": -1}')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions', '[{\"id\": \"a\", \"pulls\": {\"12\": -1}}]')"
    )]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions', '[{\"id\": \"a\"}, {\"id\": \"a\"}]')")]
    [InlineData(
        "INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions', '[]');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions/1', '{\"id\": \"a\"}');"
            + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions/4', '{\"id\": \"a\"}')"
    )]
    // The character itself lost from the document, or a part of it that is always there.
    [InlineData(
        "UPDATE players SET save = json_remove(save, '$.character') WHERE account_id = $1;"
            + "DELETE FROM player_parts WHERE account_id = $1"
    )]
    [InlineData("UPDATE players SET save = json_set(save, '$.character', json('null')) WHERE account_id = $1")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.inventory', 'null')")]
    // The account's row and the document disagree on whose character it is.
    [InlineData("UPDATE accounts SET character_id = substr(character_id, 1, 18) WHERE id = $1")]
    // The document lost while its account stayed: a character that never was would tell the game to begin anew.
    [InlineData("DELETE FROM player_parts WHERE account_id = $1; DELETE FROM players WHERE account_id = $1")]
    public async Task A_damaged_document_is_refused_by_name_for_its_player_alone_and_left_as_it_is(string damage)
    {
        var ash = await Join();
        var kit = await Join("kit");
        Run(damage, $"{ash.User.Id}");
        var damaged = Stored($"{ash.User.Id}");
        await Restart();

        // The log-in is the first to read the character, and it says what is wrong.
        var (status, why) = await LogInAs("ash@example.com", Password);

        Assert.Equal(500, status);
        Assert.Contains($"{ash.Id}", why);
        Assert.Contains("damaged", why);
        Assert.DoesNotContain(" at ", why);
        // It failed before it issued anything: the log-in that the game saved still holds, for when the copy is mended.
        Assert.Equal(200, await ash.Status($"GET game/user/{ash.User.Id}/social_connections"));
        kit = await LogIn("kit");
        await kit.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
        Assert.Equal(damaged, Stored($"{ash.User.Id}"));
    }

    [Theory]
    [InlineData("UPDATE accounts SET roles = '[1' WHERE id = $1")]
    [InlineData("UPDATE accounts SET username = X'00FF41' WHERE id = $1")]
    [InlineData("UPDATE accounts SET password_hash = 'not a hash at all' WHERE id = $1")]
    [InlineData("UPDATE accounts SET password_hash = X'0102' WHERE id = $1")]
    // Of a hash's own form but cut short, or with its head damaged: the hasher would take either for a wrong password.
    [InlineData("UPDATE accounts SET password_hash = substr(password_hash, 1, 40) WHERE id = $1")]
    [InlineData("UPDATE accounts SET password_hash = 'AAAA' || substr(password_hash, 5) WHERE id = $1")]
    [InlineData("UPDATE accounts SET email = CAST(email AS BLOB) WHERE id = $1")]
    public async Task A_damaged_account_row_is_refused_by_name_for_its_account_alone_and_left_as_it_is(string damage)
    {
        var ash = await Join();
        var kit = await Join("kit");
        Run(damage, $"{ash.User.Id}");
        var damaged = Query($"SELECT * FROM accounts WHERE id = '{ash.User.Id}'", Row).Single();

        var (byToken, whyByToken) = await ash.Answer("PUT ~/location", Wire.Write(new CharacterLocationBody(1, 1, 0)));
        var wrongHere = await LogInAs("ash@example.com", "not the password");
        var wrongForKit = await LogInAs("kit@example.com", "not the password");
        var (byPassword, whyByPassword) = await LogInAs("ash@example.com", Password);
        var signUp = new
        {
            Username = "Bo",
            Email = "ash@example.com",
            Password,
        };
        Assert.Equal(409, await Nobody.Status("POST auth/register/email", signUp));

        // Until the password is found right, the caller is told no more than of a sound account's wrong password; the
        // log names the account whose row is damaged.
        Assert.Equal(wrongForKit, wrongHere);
        if (damage.Contains("password"))
        {
            // A password cannot be checked against a damaged hash, which only a log-in reads: it is answered as a
            // wrong one, and the rest of the row serves every other call.
            Assert.Equal(wrongForKit, (byPassword, whyByPassword));
            Assert.Equal(200, byToken);
        }
        else
            foreach (var (status, why) in new[] { (byToken, whyByToken), (byPassword, whyByPassword) })
            {
                Assert.Equal(500, status);
                Assert.Contains($"{ash.User.Id}", why);
                Assert.Contains("damaged", why);
            }
        Assert.Contains(
            ServerLog.Lines,
            line => line.Text.Contains($"{ash.User.Id}") && line.Text.Contains("damaged") && line.Text.Contains("login")
        );
        kit = await LogIn("kit");
        await kit.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
        Assert.Equal(damaged, Query($"SELECT * FROM accounts WHERE id = '{ash.User.Id}'", Row).Single());

        static string Row(SqliteDataReader row) =>
            string.Join(
                ' ',
                Enumerable
                    .Range(0, row.FieldCount)
                    .Select(column =>
                        Convert.ToHexString(row.IsDBNull(column) ? [] : row.GetFieldValue<byte[]>(column))
                    )
            );
    }

    [Fact]
    public async Task A_name_whose_row_is_damaged_into_bytes_is_given_to_nobody_else_and_the_log_names_its_account()
    {
        var ash = await Join();
        var kit = await Join("kit");
        // The same letters, but as bytes, which equal no text: the name would look free.
        Run("UPDATE names SET name = CAST(name AS BLOB) WHERE account_id = $1", $"{ash.User.Id}");
        var names = Query("SELECT account_id, typeof(name), hex(name) FROM names", NamesRow);

        var (renamed, whyRenamed) = await kit.Answer("PUT ~/name", Wire.Write(new CharacterNameBody("ASH")));
        var (signedUp, whySignedUp) = await Nobody.Answer(
            "POST auth/register/email",
            Wire.Write(
                new
                {
                    Username = "Ash",
                    Email = "bo@example.com",
                    Password,
                }
            )
        );

        foreach (var (status, why) in new[] { (renamed, whyRenamed), (signedUp, whySignedUp) })
        {
            Assert.Equal(500, status);
            Assert.Contains("damaged", why);
            Assert.DoesNotContain($"{ash.User.Id}", why);
        }
        Assert.Equal(names, Query("SELECT account_id, typeof(name), hex(name) FROM names", NamesRow));
        Assert.Contains(ServerLog.Lines, line => line.Text.Contains($"{ash.User.Id}") && line.Text.Contains("damaged"));
        Assert.Equal(200, await kit.Status("PUT ~/name", new CharacterNameBody("Kitty")));

        static string NamesRow(SqliteDataReader row) => $"{row.GetString(0)} {row.GetString(1)} {row.GetString(2)}";
    }

    [Fact]
    public async Task A_token_whose_stored_end_is_not_a_time_lets_nobody_in_and_a_login_gives_a_new_one()
    {
        var ash = await Join();
        // A text is greater than any number in the file's ordering, and would never end.
        Run("UPDATE tokens SET expires = 'never' WHERE account_id = $1", $"{ash.User.Id}");

        Assert.Equal(401, await ash.Status("PUT ~/location", new CharacterLocationBody(1, 1, 0)));
        ash = await LogIn("ash");
        await ash.Tell("PUT ~/location", new CharacterLocationBody(1, 1, 0));
    }

    [Fact]
    public async Task A_stored_count_of_what_exists_once_that_is_not_a_number_is_refused_by_name_and_left_as_it_is()
    {
        var ash = await Join();
        var relic = $"bundle {NumberOf("relic")}";
        Run("INSERT INTO stock VALUES ($1, 'none yet')", relic);

        var (status, why) = await ash.Answer(
            "POST game/store/purchase",
            Wire.Write(new StorePurchaseBody(ash.Id, IdOf<StoreBundle>("relic"), 1))
        );

        Assert.Equal(500, status);
        Assert.Contains(relic, why);
        Assert.Contains("damaged", why);
        Assert.Equal(["none yet"], Query("SELECT taken FROM stock", row => row.GetString(0)));
    }

    /// <summary>The database may grow no more than it has, as on a disk with no room left, and the room in it is taken.</summary>
    private void FillTheDisk()
    {
        var pages = Server.Database.First(row => row.GetInt64(0), "PRAGMA page_count");
        Server.Database.Execute($"PRAGMA max_page_count = {pages}");
        var filler = 0;
        try
        {
            while (true)
                Server.Database.Execute("INSERT INTO stock VALUES ($1, 0)", $"{filler++}".PadLeft(200, '-'));
        }
        catch (SqliteException) { }
    }

    // A log-in by email and password, with the status and text that the server answers whatever they are.
    private async Task<(int, string?)> LogInAs(string email, string password) =>
        await Nobody.Answer("POST auth/login/email", Wire.Write(new LoginCredentials(email, password)));

    private string Stored(string account) =>
        string.Join(
            '\n',
            Query(
                $"SELECT save FROM players WHERE account_id = '{account}' UNION ALL "
                    + $"SELECT part || value FROM player_parts WHERE account_id = '{account}'",
                row => row.GetString(0)
            )
        );
}
