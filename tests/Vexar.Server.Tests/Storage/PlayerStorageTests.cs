/*
 * Drives a test server through its routes and then looks into its SQLite file, server.db, over
 * separate connections, to check which parts a call wrote and what a restart reads back. Run
 * changes the file behind the server's back, while Query and the helpers built on it, such as
 * Parts, StoredPins and Stored, read it. To count writes, a test calls CountWrites, makes its call
 * and then takes the list from Written, which needs the table that CountWrites creates. Tests of
 * damage edit rows or bytes and then compare the file before and after the calls that meet the
 * damage. The two tests of Wire.WriteParts use no file and check the text it writes and the
 * positions it reports.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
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
        // Taken once location and records are both stored, so the next call differs from this
        // snapshot in latitude alone, 51.5 to 51.5001.
        var before = Parts();

        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5001f, -0.12f, 60));

        // A part absent from the snapshot gives null, which differs from any stored text, so new
        // parts count as written too. A part rewritten with equal text would not show here; the
        // tests that use CountWrites see that.
        var written = Parts().Where(part => before.GetValueOrDefault(part.Key) != part.Value).Select(part => part.Key);
        Assert.Contains("location", written);
        Assert.DoesNotContain("character.records", written);
        Assert.DoesNotContain("character.inventory", written);

        await Restart();
        ash = await LogIn("ash");
        var records = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
        Assert.Equal(7, Assert.Single(records.Records, record => record.Phrase is [var word] && word == Duck).Progress);
        // A player read back from the file must still take changes, not only be readable.
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5002f, -0.12f, 60));
    }

    [Fact]
    public async Task A_records_call_writes_only_the_records_it_changed_and_a_restart_reads_them_in_their_order()
    {
        var ash = await Join();
        // Four words paired with one another give 16 phrases: the one at index i is words[i / 4]
        // followed by words[i % 4], so evening[5] is verb_equip twice.
        var words = new[] { "verb_kill", "verb_equip", "noun_hex_attack" }.Select(IdOf<ContentKeyword>).Append(Duck);
        CharacterRecordModel[] evening =
        [
            .. words.SelectMany(first => words.Select(then => new CharacterRecordModel([first, then], 1))),
        ];
        await ash.Tell(RecordsRoute, new CharacterRecordsBody(evening));
        var kept = await Records(ash);
        // The archive may hold the phrases at other positions than they were sent in, so the
        // part's number is looked up in what the server returns. Were the phrase missing,
        // FindIndex would give -1 and the name expected below would match no part.
        var raised = Array.FindIndex(kept, record => record.Phrase.SequenceEqual(evening[5].Phrase));
        CountWrites();

        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new(evening[5].Phrase, 9), new([Duck, Duck, Duck], 2)]));

        // Records are numbered from 0 by their place in the list, so a new one takes the number
        // kept.Length: with 16 kept, the new part is character.records/16.
        Assert.Equal([$"character.records/{raised}", $"character.records/{kept.Length}"], Written());
        kept[raised] = new(evening[5].Phrase, 9);
        CharacterRecordModel[] expected = [.. kept, new([Duck, Duck, Duck], 2)];
        // Comparing the serialized text checks order, phrases and progress at once, without
        // relying on how the models define equality.
        Assert.Equal(Wire.Write(expected), Wire.Write(await Records(ash)));

        // Read again from the file, a player writes no more than it changes either.
        await Restart();
        ash = await LogIn("ash");
        Assert.Equal(Wire.Write(expected), Wire.Write(await Records(ash)));
        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new([Duck, Duck, Duck], 3)]));
        // The triggers and their table live in the file, so they outlast the restart, and the
        // earlier call to Written emptied the list. This single entry therefore also shows that
        // the start, the log-in and the read wrote no part.
        Assert.Equal([$"character.records/{kept.Length}"], Written());
    }

    [Fact]
    public async Task A_walk_among_as_many_pins_as_are_kept_writes_the_pins_that_came_and_went_and_not_the_rest()
    {
        var ash = await Join();
        // A step of 0.002 degrees of latitude is about 220 metres, and the 40 positions run from
        // 51.5 to 51.578, which is enough to fill the list of pins.
        for (var step = 0; step < 40; step++)
            await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f + step * 0.002f, -0.12f, 0));
        // The slash leaves out the part named pins, which is the list itself and not an entry of
        // it.
        var pins = Parts().Keys.Count(part => part.StartsWith("pins/", StringComparison.Ordinal));
        var before = StoredPins(ash);
        Assert.Equal(pins, before.Count);
        // Guards the test's own setup: with only a few pins kept, the limit of a quarter below
        // would prove little.
        Assert.InRange(pins, 150, 200);
        CountWrites();

        // One more step of the same walk: 51.5 + 40 * 0.002 = 51.58.
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.58f, -0.12f, 0));

        var written = Written();
        Assert.DoesNotContain("pins", written);
        // Deleted pins count as well as inserted ones, since the triggers note both. With 160 pins
        // kept, up to 40 writes pass, while rewriting the whole list would take at least 160.
        Assert.InRange(written.Count(part => part.StartsWith("pins/", StringComparison.Ordinal)), 1, pins / 4);
        // The pins that stayed kept their order, and the new ones follow them.
        var after = StoredPins(ash);
        // Intersect yields the common ids in the order of before, so the checks below compare
        // order as well as content. The pins that stayed were the last in before, which means that
        // those dropped came from its front.
        var stayed = before.Intersect(after).ToList();
        Assert.Equal(stayed, after.Take(stayed.Count));
        Assert.Equal(stayed, before.Skip(before.Count - stayed.Count));

        await Restart();
        ash = await LogIn("ash");
        // Less than a metre to the west, so the restarted server handles a location again and must
        // come out with the same pins in the same order.
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.58f, -0.12001f, 0));
        Assert.Equal(after, StoredPins(ash));
    }

    [Fact]
    public async Task Pins_stored_whole_as_before_are_read_as_they_were_and_then_kept_one_by_one()
    {
        var ash = await Join();
        for (var step = 0; step < 3; step++)
            await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f + step * 0.002f, -0.12f, 0));
        var pins = StoredPins(ash);
        // Joins the entries into one JSON array. They are sorted by number, because as text
        // pins/10 would come before pins/2; [5..] cuts off the five characters of pins/.
        var whole = new JArray(
            Parts()
                .Where(part => part.Key.StartsWith("pins/", StringComparison.Ordinal))
                .OrderBy(part => int.Parse(part.Key[5..]))
                .Select(part => JToken.Parse(part.Value))
        );
        // Both statements run in one command and share $1. The pattern removes the entries but not
        // the part pins, which the second statement replaces with the full array.
        Run(
            "DELETE FROM player_parts WHERE account_id = $1 AND part LIKE 'pins/%';"
                + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins', $2)",
            $"{ash.User.Id}",
            whole.ToString(Newtonsoft.Json.Formatting.None)
        );
        // Comes after the edit, whose own rows the triggers would otherwise note, and before the
        // restart, so that writes made while starting and logging in are seen.
        CountWrites();

        await Restart();
        ash = await LogIn("ash");

        Assert.Equal(pins, StoredPins(ash));
        // The list is written first and its entries after it, numbered from 1, so three pins would
        // give pins, pins/1, pins/2 and pins/3. Other parts that the log-in may write are filtered
        // out.
        Assert.Equal(
            ["pins", .. pins.Select((_, index) => $"pins/{index + 1}")],
            Written().Where(part => part.StartsWith("pins", StringComparison.Ordinal))
        );
        // The list has to be left empty, because a document that holds pins both in the list and
        // as entries is refused as damaged.
        Assert.Equal("[]", Parts()["pins"]);
    }

    [Fact]
    public async Task A_records_call_repeated_refused_or_aimed_at_another_character_writes_nothing()
    {
        var (ash, kit) = (await Join(), await Join("kit"));
        var sent = new CharacterRecordsBody([new([Duck], 3), new([Duck, Duck], 4)]);
        // Stored before counting starts, so that the first of the calls below repeats values the
        // file already holds.
        await ash.Tell(RecordsRoute, sent);
        var stored = Everyones();
        CountWrites();
        // The cases are a repeat, a valid change beside a phrase answered with 404, an empty
        // phrase, a progress sent as text and as a fraction, an object in place of the list, and a
        // call from another player. In the second, the valid change of Duck to 9 must not be kept
        // either: a call is taken whole or not at all. With three dollar signs, only {{{duck}}} is
        // filled in and the JSON's own braces stay as they are.
        var duck = Wire.Write(Duck);
        (Caller Caller, string Route, object Body, int[] Status)[] calls =
        [
            (ash, RecordsRoute, sent, [200]),
            (ash, RecordsRoute, new CharacterRecordsBody([new([Duck], 9), new([new(7)], 1)]), [404]),
            (ash, RecordsRoute, """{"records":[{"phrases":[],"progress":9}]}""", [400]),
            (ash, RecordsRoute, $$$"""{"records":[{"phrases":[{{{duck}}}],"progress":"9"}]}""", [400]),
            (ash, RecordsRoute, $$$"""{"records":[{"phrases":[{{{duck}}}],"progress":9.5}]}""", [400]),
            (ash, RecordsRoute, $$$"""{"records":{"phrases":[{{{duck}}}],"progress":9}}""", [400]),
            (
                kit,
                $"PUT game/characters/{ash.Id}/character-records/records",
                sent with
                {
                    Records = [new([Duck], 9)],
                },
                [403, 404]
            ),
        ];

        foreach (var (caller, route, body, status) in calls)
            Assert.Contains(await caller.Status(route, body), status);

        // An empty list shows that no part was touched, not even with equal text, and the
        // comparison after it covers kit's parts as well as ash's.
        Assert.Empty(Written());
        Assert.Equal(stored, Everyones());
        // Asks the server too, since a refused change could linger in memory without reaching the
        // file.
        Assert.Equal(3, (await Records(ash)).Single(record => record.Phrase is [var word] && word == Duck).Progress);
    }

    [Fact]
    public async Task Records_stored_whole_as_before_are_read_as_they_were_and_then_kept_one_by_one()
    {
        var ash = await Join();
        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new([Duck], 4), new([Duck, Duck], 5)]));
        var archive = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
        // Stores the archive as one part with its records inside, and removes the numbered entries
        // so that no record is held in both places.
        Run(
            "DELETE FROM player_parts WHERE account_id = $1 AND part LIKE 'character.records/%';"
                + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'character.records', $2)",
            $"{ash.User.Id}",
            Wire.Write(archive)
        );
        CountWrites();
        await Restart();
        ash = await LogIn("ash");
        Assert.Equal(
            Wire.Write(archive),
            Wire.Write(await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records"))
        );

        // The first change once it is read writes the part with its list empty, and each record on its own; the next
        // writes what it changed.
        Assert.Equal(
            ["character.records", .. archive.Records.Select((_, index) => $"character.records/{index}")],
            Written().Where(part => part.StartsWith("character.records", StringComparison.Ordinal))
        );
        // The part keeps the archive's other members, such as its _id; only its list is empty, as
        // the records are now entries of their own.
        var part = JObject.Parse(Parts()["character.records"]);
        Assert.Equal(($"{archive.Id}", 0), ((string?)part["_id"], ((JArray)part["records"]!).Count));
        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new([Duck], 6), new([Duck, Duck], 7)]));
        // The two records sent were added last, so they hold the last two numbers. The part with
        // the empty list is not written again.
        Assert.Equal(
            [$"character.records/{archive.Records.Length - 2}", $"character.records/{archive.Records.Length - 1}"],
            Written()
        );

        await Restart();
        ash = await LogIn("ash");
        // A pair is the phrase's length and the progress, so (1, 6) is Duck alone and (2, 7) is
        // Duck twice.
        Assert.Equal(
            [(1, 6), (2, 7)],
            (await Records(ash)).TakeLast(2).Select(record => (record.Phrase.Length, record.Progress))
        );
    }

    [Fact]
    public async Task A_full_disk_is_answered_with_what_the_player_can_do_and_a_line_of_the_log_and_loses_nothing()
    {
        var ash = await Join();
        await ash.Tell("PUT ~/name", new CharacterNameBody("Ashley"));
        FillTheDisk();
        // More new records than the pages of the character's parts have room for.
        var hymn = ContentShorthand.IdOf<ContentKeyword>("hymn");
        // For each length from 1 to 7, the bits of a counter choose one of two words at each
        // position, which gives 2 + 4 + ... + 128 = 254 different phrases. Length 2 with bits 01
        // is hymn then Duck, as position 0 takes the lowest bit.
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
        // Sign-ups and record changes alternate, so a failed write must leave the server able to
        // answer the next call in the same way. Five rounds make 10 calls.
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
        // One failed call gives one line: 10 calls, 10 lines, so a repeated failure is neither
        // silenced nor logged twice.
        Assert.Equal(calls.Count, lines.Count);
        // The line names the data folder, where room has to be made, and lacks the word "at" that
        // stands before the frames of a stack trace.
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
        // Had a failed call left its records in memory, the last call would have found nothing
        // changed and written nothing, and this count after the restart would fall short of 254.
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

        // One write was kept before the other failed, so neither the answer nor the log may say
        // that nothing was saved.
        Assert.Equal((507, true), (status, why!.Contains("only in part")));
        var line = Assert.Single(ServerLog.Lines, line => line.Level >= LogLevel.Warning).Text;
        Assert.Contains("had saved one of its writes", line);
        Assert.DoesNotContain("Nothing", line);
    }

    [Fact]
    public async Task A_call_that_outlives_the_close_of_the_database_is_told_that_the_server_is_stopping()
    {
        var ash = await Join();
        // Saved before the close, so that the end of the test can show that the refused name Ash
        // did not replace it.
        await ash.Tell("PUT ~/name", new CharacterNameBody("Ashley"));
        // As the host does once a call has outlasted its wait for the calls in flight.
        Server.Database.Dispose();

        // Two calls of different kinds, a change to the character and a log-out, must both get 503
        // and not the error of a closed database.
        foreach (var route in new[] { "PUT ~/name", "POST auth/logout" })
            Assert.Equal(503, (await ash.Answer(route, Wire.Write(new CharacterNameBody("Ash")))).Status);
        Assert.All(ServerLog.Lines, line => Assert.DoesNotContain(" at ", line.Text));

        await Restart();
        Assert.Equal("Ashley", (await (await LogIn("ash")).Character()).Name);
    }

    /// <summary>The database may grow no more than it has, as on a disk with no room left, and the room in it is taken.</summary>
    private void FillTheDisk()
    {
        // A limit equal to the present size stops the file from growing. SQLite keeps this limit
        // per connection, so it is set through the server's own Database; set through Run, it
        // would end with that connection.
        var pages = Server.Database.First(row => row.GetInt64(0), "PRAGMA page_count");
        Server.Database.Execute($"PRAGMA max_page_count = {pages}");
        var filler = 0;
        try
        {
            // The loop ends only by the exception. The counter makes the names differ, and the
            // padding to 200 characters fills pages quickly. Partly filled pages of other tables
            // keep their room, so a small write elsewhere can still succeed afterwards.
            while (true)
                Server.Database.Execute("INSERT INTO stock VALUES ($1, 0)", $"{filler++}".PadLeft(200, '-'));
        }
        catch (SqliteException) { }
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
            // SQLite numbers pages from 1, so page n starts at byte (n - 1) * pageSize: page 5 of
            // 4096-byte pages starts at 16384.
            file.Position = (root - 1) * pageSize;
            // Overwrites the table's root page from its header to its end. A lookup in the table
            // starts at that page, so it fails whichever row is asked for.
            file.Write(Enumerable.Repeat((byte)0x5A, (int)pageSize).ToArray());
        }

        var (status, why) = await Nobody.Answer(
            "POST auth/login/email",
            Wire.Write(new LoginCredentials("ash@example.com", Password))
        );

        Assert.Equal((500, true), (status, why!.Contains("Restart the game")));
        var line = Assert.Single(ServerLog.Lines, line => line.Level >= LogLevel.Warning).Text;
        Assert.Equal((true, false), (line.Contains(DataFolder), line.Contains(" at ")));
        // The next start checks the file again, finds the damage and sets the database aside.
        await Restart();
        Assert.NotNull(Server.SetAsideDatabase);
    }

    /// <summary>
    /// Each case is SQL that damages the account given as $1. Some break the JSON or its form.
    /// Others keep valid JSON but break a rule of the parts: 9999 leaves a gap after the last
    /// record, 01 is not how 1 is written, a name has no entries, pins are numbered from 1 and not
    /// 0, pins stand either whole or one by one, an entry needs a list to go into, and neither a
    /// pin's id nor a record's phrase may occur twice.
    /// </summary>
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
    [InlineData("UPDATE players SET save = json_set(save, '$.promos_claimex', json('[]')) WHERE account_id = $1")]
    // The account's row and the document disagree on whose character it is.
    [InlineData("UPDATE accounts SET character_id = substr(character_id, 1, 18) WHERE id = $1")]
    // The document lost while its account stayed: a character that never was would tell the game to begin anew.
    [InlineData("DELETE FROM player_parts WHERE account_id = $1; DELETE FROM players WHERE account_id = $1")]
    public async Task A_damaged_document_is_refused_by_name_for_its_player_alone_and_left_as_it_is(string damage)
    {
        var ash = await Join();
        var kit = await Join("kit");
        Run(damage, $"{ash.User.Id}");
        // Taken after the damage, so the comparison at the end shows that neither the failed
        // log-in nor kit's write mended, completed or replaced the document. Where the document
        // was deleted, it shows that none was made anew.
        var damaged = Stored($"{ash.User.Id}");
        await Restart();

        // The log-in is the first to read the character, and it says what is wrong.
        var (status, why) = await Nobody.Answer(
            "POST auth/login/email",
            Wire.Write(new LoginCredentials("ash@example.com", Password))
        );

        Assert.Equal(500, status);
        // The message names the character's id in full, even in the case that shortens it in the
        // account's row.
        Assert.Contains($"{ash.Id}", why);
        Assert.Contains("damaged", why);
        Assert.DoesNotContain(" at ", why);
        // It failed before it issued anything: the log-in that the game saved still holds, for when the copy is mended.
        Assert.Equal(200, await ash.Status($"GET game/user/{ash.User.Id}/social_connections"));
        // The other player must still get in and have changes taken.
        kit = await LogIn("kit");
        await kit.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
        Assert.Equal(damaged, Stored($"{ash.User.Id}"));
    }

    /// <summary>
    /// The cases break the JSON list of roles, put bytes where text belongs, or spoil the
    /// password's hash. Unlike the test of damaged documents, this one does not restart before its
    /// calls: the damage has to be noticed in a row that changes while the server runs.
    /// </summary>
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
        // The email must stay taken. In the case that turns it into bytes, SQLite finds it equal
        // to no text, so a plain lookup would take it for free; 409 shows that it is not given
        // away.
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
        // Picks out the four cases that damage password_hash; the other three damage roles,
        // username or email.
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
        // One line has to hold the account's id and both words, so that the account can be found
        // even when the caller was told only of a wrong password.
        Assert.Contains(
            ServerLog.Lines,
            line => line.Text.Contains($"{ash.User.Id}") && line.Text.Contains("damaged") && line.Text.Contains("login")
        );
        kit = await LogIn("kit");
        await kit.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
        Assert.Equal(damaged, Query($"SELECT * FROM accounts WHERE id = '{ash.User.Id}'", Row).Single());

        // Returns the status and the message without judging them, since the attempts above are
        // meant to fail and are compared with one another.
        async Task<(int, string?)> LogInAs(string email, string password) =>
            await Nobody.Answer("POST auth/login/email", Wire.Write(new LoginCredentials(email, password)));

        // Reads the columns as bytes and writes them in hex, because bytes such as 00FF41 in a
        // text column would not survive being read as text. A NULL becomes an empty entry.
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
        // The hex is the same for the text and for the bytes, as the letters are the same. typeof
        // tells the two apart, and so shows whether the row was rewritten as text.
        var names = Query("SELECT account_id, typeof(name), hex(name) FROM names", NamesRow);

        // The name is asked for as ASH by a rename and as Ash by a sign-up, so a different letter
        // case must not get round the refusal either.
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

        // The caller learns that something is damaged but not whose account it is; the id goes to
        // the log.
        foreach (var (status, why) in new[] { (renamed, whyRenamed), (signedUp, whySignedUp) })
        {
            Assert.Equal(500, status);
            Assert.Contains("damaged", why);
            Assert.DoesNotContain($"{ash.User.Id}", why);
        }
        Assert.Equal(names, Query("SELECT account_id, typeof(name), hex(name) FROM names", NamesRow));
        Assert.Contains(ServerLog.Lines, line => line.Text.Contains($"{ash.User.Id}") && line.Text.Contains("damaged"));
        // Only the damaged name is held back; kit can still take another.
        Assert.Equal(200, await kit.Status("PUT ~/name", new CharacterNameBody("Kitty")));

        static string NamesRow(SqliteDataReader row) => $"{row.GetString(0)} {row.GetString(1)} {row.GetString(2)}";
    }

    [Fact]
    public async Task A_token_whose_stored_end_is_not_a_time_lets_nobody_in_and_a_login_gives_a_new_one()
    {
        var ash = await Join();
        // A text is greater than any number in the file's ordering, and would never end.
        Run("UPDATE tokens SET expires = 'never' WHERE account_id = $1", $"{ash.User.Id}");

        // Answered with 401, as a token that does not hold, and not with the 500 of a damaged
        // account, so logging in again is the way out.
        Assert.Equal(401, await ash.Status("PUT ~/location", new CharacterLocationBody(1, 1, 0)));
        ash = await LogIn("ash");
        await ash.Tell("PUT ~/location", new CharacterLocationBody(1, 1, 0));
    }

    [Fact]
    public async Task A_stored_count_of_what_exists_once_that_is_not_a_number_is_refused_by_name_and_left_as_it_is()
    {
        var ash = await Join();
        // The key of a row in stock is the word bundle, a space and the bundle's number. Run
        // passes it as $1, though that parameter is named account.
        var relic = $"bundle {NumberOf("relic")}";
        Run("INSERT INTO stock VALUES ($1, 'none yet')", relic);

        var (status, why) = await ash.Answer(
            "POST game/store/purchase",
            Wire.Write(new StorePurchaseBody(ash.Id, IdOf<StoreBundle>("relic"), 1))
        );

        Assert.Equal(500, status);
        Assert.Contains(relic, why);
        Assert.Contains("damaged", why);
        // A single row with its text unchanged: the purchase neither reset the count nor added a
        // row of its own.
        Assert.Equal(["none yet"], Query("SELECT taken FROM stock", row => row.GetString(0)));
    }

    [Fact]
    public void Each_part_noted_while_writing_is_its_member_whole_and_no_member_is_missed()
    {
        // These values could upset names or positions: quotes that need escaping, letters beyond
        // ASCII, an emoji that takes two chars, and a key named pins inside Rolls, which must not
        // be noted as the part pins.
        var save = new PlayerSave
        {
            Character = { Name = "Zoë \"Ray\" 🐉", Level = 3 },
            Pins = [new() { Playable = 4, Place = new(51.5, -0.12) }, new() { Playable = 5, Spawn = 6 }],
            Rolls = { ["pins"] = 2 },
        };
        save.Character.Records.Records = [new([Duck], 7), new([Duck, Duck], 8)];
        // Starts empty, so WriteParts has to put a larger buffer in its place through the ref.
        // Only the first length chars of it are the document.
        char[] buffer = [];
        var parts = new List<(string Name, int Start, int Length)>();

        var length = Wire.WriteParts(save, PlayerParts.Inner, ref buffer, parts);

        var whole = new string(buffer, 0, length);
        var document = JObject.Parse(whole);
        // The pins are numbered from 1 as they are first written, in their order.
        Assert.Equal(
            PlayerParts.NamesIn(whole),
            parts.Select(part => part.Name).Where(name => !name.StartsWith("pins/", StringComparison.Ordinal))
        );
        Assert.Equal(
            ["pins", "pins/1", "pins/2"],
            parts.Select(part => part.Name).Where(name => name.StartsWith("pins"))
        );
        foreach (var (name, start, partLength) in parts)
        {
            // character.records/1 splits into three pieces, pins/2 into two, and a name without
            // dot or slash stays whole. The pins pattern has to precede the general pair, which
            // would look for 2 within the character. Pins are numbered from 1, so pins/2 is
            // element 1, while records count from 0.
            var member = name.Split('.', '/') switch
            {
                [_, var inner, var entry] => document["character"]![inner]!["records"]![int.Parse(entry)],
                ["pins", var number] => document["pins"]![int.Parse(number) - 1],
                [_, var inner] => document["character"]![inner],
                _ => document[name],
            };
            // The slice is parsed on its own, so a start or length that cuts a bracket or takes in
            // a neighbour fails here.
            Assert.True(JToken.DeepEquals(member, JToken.Parse(whole.Substring(start, partLength))), name);
        }
    }

    [Fact]
    public void A_document_writes_its_pins_and_records_as_the_usual_writer_does()
    {
        // The added 1234567 ticks of 100 nanoseconds make a fraction of .1234567 seconds, which
        // uses all seven digits a DateTime can hold.
        var now = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567);
        // The pins reach for values that two writers could easily put differently: members left at
        // their defaults, a null id, the greatest date, a local time beside UTC ones, a negative
        // spawn, and numbers that may need an exponent, such as 1e-7 and -1e21.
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
        // The same for records: an id left at its default, a negative progress and a null phrase.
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
            // These two parts are taken with their entries inside and must match Wire.Write char
            // for char, where the test above compares only parsed values.
            var (_, start, length) = parts.Single(part => part.Name == name);
            Assert.Equal(Wire.Write(member), new string(buffer, start, length));
        }
    }

    /// <summary>
    /// Here ~ stands for the caller's own character; the call aimed at another's character writes
    /// the path out with that character's id.
    /// </summary>
    private const string RecordsRoute = "PUT ~/character-records/records";

    private static async Task<CharacterRecordModel[]> Records(Caller caller) =>
        (await caller.Ask<CharacterRecordArchiveModel>("GET ~/character-records")).Records;

    // The file counts the parts written from now on, by a table of its own that the server knows nothing of.
    private void CountWrites() =>
        Run(
            """
            CREATE TABLE IF NOT EXISTS written (part TEXT NOT NULL);
            DELETE FROM written;
            CREATE TRIGGER IF NOT EXISTS written_new AFTER INSERT ON player_parts BEGIN INSERT INTO written VALUES (new.part); END;
            CREATE TRIGGER IF NOT EXISTS written_again AFTER UPDATE ON player_parts BEGIN INSERT INTO written VALUES (new.part); END;
            CREATE TRIGGER IF NOT EXISTS written_out AFTER DELETE ON player_parts BEGIN INSERT INTO written VALUES (old.part); END;
            """,
            ""
        );

    /// <summary>The parts written since the last look, in the order written, and counts afresh.</summary>
    private List<string> Written()
    {
        // The rowid follows the order of the inserts, and so the order of writing. A deleted part
        // is listed under the name it had.
        var written = Query("SELECT part FROM written ORDER BY rowid", row => row.GetString(0));
        Run("DELETE FROM written", "");
        return written;
    }

    /// <summary>
    /// Sorted by account and part, so that two reads are equal whenever the contents are, whatever
    /// order the rows were written in.
    /// </summary>
    private List<string> Everyones() =>
        Query(
            "SELECT account_id, part, value FROM player_parts ORDER BY 1, 2",
            row => $"{row.GetString(0)} {row.GetString(1)} {row.GetString(2)}"
        );

    // The ids of the character's pins, in order, as the file holds them.
    private List<string> StoredPins(Caller caller)
    {
        var account = $"{caller.User.Id}";
        // A document is stored as a base in players.save and parts that go into it.
        // PlayerParts.Assemble joins the two, so the order of the pins comes from the document and
        // not from the order of the rows.
        var first = Query($"SELECT save FROM players WHERE account_id = '{account}'", row => row.GetString(0)).Single();
        var parts = Query(
            $"SELECT part, value FROM player_parts WHERE account_id = '{account}'",
            row => (row.GetString(0), row.GetString(1))
        );
        var document = JObject.Parse(PlayerParts.Assemble(first, parts));
        return [.. document["pins"]!.Select(pin => (string)pin["id"]!)];
    }

    /// <summary>
    /// Keyed by part without the account, so it suits tests with one player: if two had the same
    /// part, ToDictionary would throw.
    /// </summary>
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

    /// <summary>
    /// Runs the statements in sql on a connection of its own, beside the server's. $1 may be left
    /// unused, as the calls that pass an empty text do.
    /// </summary>
    private void Run(string sql, string account, string? value = null)
    {
        using var connection = Open(SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$1", account);
        // Microsoft.Data.Sqlite refuses a statement that names a parameter with no value added, so
        // SQL that uses $2 has to come with one.
        if (value is not null)
            command.Parameters.AddWithValue("$2", value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the rows into a list before the connection closes, so read has to return values and
    /// not hold on to the reader. There are no parameters here, so callers write ids into the SQL
    /// themselves.
    /// </summary>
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

    /// <summary>
    /// Without pooling, disposing of the connection closes the file, where a pooled one would stay
    /// open and could get in the way of a restart. Neither mode used here creates a missing file,
    /// so a wrong path fails and cannot pass for an empty database.
    /// </summary>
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
