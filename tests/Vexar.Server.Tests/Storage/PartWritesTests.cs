/*
 * Drives a server through its HTTP calls, then looks at the player_parts table to see which rows a
 * change touched and what they hold. Most tests follow one path: a player joins, state is built
 * up, CountWrites starts a log of row writes, a call is made, and Written returns that log and
 * clears it. After Restart a player must log in again, as the old caller belongs to the server
 * that stopped. Tests of older layouts rewrite the rows by SQL first and then restart, so that the
 * server has to read them. The two tests near the end start no player and check the slices that
 * Wire.WriteParts notes in its buffer.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>
/// What a change to a player writes to the file: the parts it changed and no others, read back whole after a restart.
/// </summary>
public sealed class PartWritesTests : StoredFileTest
{
    [Fact]
    public async Task A_change_writes_only_the_parts_it_changed_and_a_restart_reads_every_change_back()
    {
        var ash = await Join();
        await ash.Tell("PUT ~/character-records/records", new CharacterRecordsBody([new([Duck], 7)]));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 60));
        // This test compares values rather than logged writes: a part counts as written when its
        // text differs from this copy, or when the copy has no such part, since GetValueOrDefault
        // then gives null.
        var before = Parts();

        // Only the latitude moves, by 0.0001 of a degree or about 11 metres, so the records and
        // the inventory have no reason to change.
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

    [Fact]
    public async Task A_records_call_writes_only_the_records_it_changed_and_a_restart_reads_them_in_their_order()
    {
        var ash = await Join();
        // Four words give 16 pairs, the second word turning fastest. So evening[5] is the second
        // word paired with itself, as 5 = 1 * 4 + 1.
        var words = new[] { "verb_kill", "verb_equip", "noun_hex_attack" }.Select(IdOf<ContentKeyword>).Append(Duck);
        CharacterRecordModel[] evening =
        [
            .. words.SelectMany(first => words.Select(then => new CharacterRecordModel([first, then], 1))),
        ];
        await ash.Tell(RecordsRoute, new CharacterRecordsBody(evening));
        // Places are taken from the server's own list and not from the order sent, because a row's
        // number is the record's index in that list, counted from 0.
        var kept = await Records(ash);
        var raised = Array.FindIndex(kept, record => record.Phrase.SequenceEqual(evening[5].Phrase));
        CountWrites();

        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new(evening[5].Phrase, 9), new([Duck, Duck, Duck], 2)]));

        // The raised record keeps its row, and the new phrase goes to the end. With 16 records
        // kept, the new row would be character.records/16. The look also empties the log for the
        // next check.
        Assert.Equal([$"character.records/{raised}", $"character.records/{kept.Length}"], Written());
        kept[raised] = new(evening[5].Phrase, 9);
        CharacterRecordModel[] expected = [.. kept, new([Duck, Duck, Duck], 2)];
        Assert.Equal(Wire.Write(expected), Wire.Write(await Records(ash)));

        // Read again from the file, a player writes no more than it changes either.
        await Restart();
        ash = await LogIn("ash");
        Assert.Equal(Wire.Write(expected), Wire.Write(await Records(ash)));
        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new([Duck, Duck, Duck], 3)]));
        // The log was last emptied before the restart, and its triggers live in the file, so this
        // one entry also proves that restarting, logging in and reading the records wrote no part.
        Assert.Equal([$"character.records/{kept.Length}"], Written());
    }

    [Fact]
    public async Task A_walk_among_as_many_pins_as_are_kept_writes_the_pins_that_came_and_went_and_not_the_rest()
    {
        var ash = await Join();
        // Each step as fast as a player is carried, so that each is taken as it comes.
        for (var step = 0; step < 40; step++)
        {
            // Each step is 0.002 of a degree of latitude, about 220 metres, and the clock must
            // move on a second before it. The last step ends at 51.578, which makes the move to
            // 51.58 further down one more step of the same size.
            Wait(TimeSpan.FromSeconds(1));
            await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f + step * 0.002f, -0.12f, 0));
        }
        // The slash leaves out the row named just pins, so this counts one row for each pin and
        // can be compared with the list read from the document.
        var pins = Parts().Keys.Count(part => part.StartsWith("pins/", StringComparison.Ordinal));
        var before = StoredPins(ash);
        Assert.Equal(pins, before.Count);
        // Guards the test itself: with only a few pins stored, the limit of a quarter further down
        // would say little about sparing the rest.
        Assert.InRange(pins, 150, 200);
        CountWrites();

        Wait(TimeSpan.FromSeconds(1));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.58f, -0.12f, 0));

        var written = Written();
        // This looks for the exact name in the list, so the numbered rows do not trip it. It fails
        // only if the row for the list as a whole was written.
        Assert.DoesNotContain("pins", written);
        // A pin that goes counts as well as one that comes, since the log has a trigger for
        // deleted rows too. With 160 pins, between 1 and 40 may be touched.
        Assert.InRange(written.Count(part => part.StartsWith("pins/", StringComparison.Ordinal)), 1, pins / 4);
        // The pins that stayed kept their order, and the new ones follow them.
        var after = StoredPins(ash);
        // Intersect keeps the order of its first list. If before is a, b, c, d and after is c, d,
        // e, then stayed is c, d: it must open the new list and close the old one, which means
        // that pins left from the front only.
        var stayed = before.Intersect(after).ToList();
        Assert.Equal(stayed, after.Take(stayed.Count));
        Assert.Equal(stayed, before.Skip(before.Count - stayed.Count));

        await Restart();
        ash = await LogIn("ash");
        // A shift of under a metre makes the server handle a move with the pins it has just read,
        // which should neither add, drop nor reorder any.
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
        // Rebuilds the list as one array. The key is cut after the five characters of "pins/" and
        // sorted as a number, because as text pins/10 would come before pins/2.
        var whole = new JArray(
            Parts()
                .Where(part => part.Key.StartsWith("pins/", StringComparison.Ordinal))
                .OrderBy(part => int.Parse(part.Key[5..]))
                .Select(part => JToken.Parse(part.Value))
        );
        // Puts the file into the layout with one row for the whole list. The numbered rows have to
        // go, or the pins would be stored in both forms at once.
        Run(
            "DELETE FROM player_parts WHERE account_id = $1 AND part LIKE 'pins/%';"
                + "INSERT OR REPLACE INTO player_parts VALUES ($1, 'pins', $2)",
            $"{ash.User.Id}",
            whole.ToString(Newtonsoft.Json.Formatting.None)
        );
        // Counting starts after the rows were rewritten by hand, so the log holds only what the
        // server does.
        CountWrites();

        await Restart();
        ash = await LogIn("ash");

        Assert.Equal(pins, StoredPins(ash));
        // Nothing but a restart and a login has happened, so these alone move the pins to rows of
        // their own. Three pins would give pins, pins/1, pins/2 and pins/3 in that order, numbered
        // from 1 where records are numbered from 0.
        Assert.Equal(
            ["pins", .. pins.Select((_, index) => $"pins/{index + 1}")],
            Written().Where(part => part.StartsWith("pins", StringComparison.Ordinal))
        );
        // The row of the whole list stays, but empty, so no pin is held twice.
        Assert.Equal("[]", Parts()["pins"]);
    }

    [Fact]
    public async Task A_quest_stored_without_the_servers_count_counts_on_from_what_its_log_shows()
    {
        var (dev, hunt) = (await Join("dev", UserRole.Dev), IdOf<QuestModel>("test_hunt"));
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(hunt));
        await Fight(dev, "test_imps");
        // As a server stored it before it counted: the log shows the two kills, and nothing else knows of them.
        Run("INSERT OR REPLACE INTO player_parts VALUES ($1, 'quest_counts', '{}')", $"{dev.User.Id}");
        await Restart();
        dev = await LogIn("dev");

        // The report is the first to need the count, and takes it from the log: it claims no more than was shown.
        await dev.Tell(
            "PUT ~/questlog/progress",
            new QuestProgressBody([new() { QuestId = hunt, Progress = [new(99, 0)] }])
        );
        // The stored count is the 2 from the log and not the 99 in the report, so a player can't
        // raise the count by claiming more.
        Assert.Equal("{\"" + hunt.Value + "\":[2]}", Parts()["quest_counts"]);
        Assert.Equal(409, await dev.Status($"GET ~/questlog/quest/{hunt.Value}/outcome"));
        // Two kills were not enough for the outcome a moment ago. A count begun again from nothing
        // would only be back at two after this fight, so the 200 shows that it went on from the
        // log.
        await Fight(dev, "test_imps");
        Assert.Equal(200, await dev.Status($"GET ~/questlog/quest/{hunt.Value}/outcome"));
    }

    [Fact]
    public async Task A_battles_calls_write_the_sessions_they_change_and_not_the_others_and_a_restart_reads_them_back()
    {
        var ash = await Join();
        var battles = new List<PlayableSessionModel>();
        for (var count = 0; count < 8; count++)
            battles.Add(await ash.Open("rats"));
        CountWrites();

        // Each look at the log empties it, so pulled, ended and opened each hold the writes of one
        // step alone.
        await FirstLoot(ash, battles[3]);
        var pulled = Written().Where(IsOfSessions).ToList();
        await ash.Tell($"PUT game/playables/session/{battles[0].SessionId}/inactive");
        var ended = Written().Where(IsOfSessions).ToList();
        // The next battle lets go of the one that ended, which had no pin.
        battles.Add(await ash.Open("rats"));
        var opened = Written().Where(IsOfSessions).ToList();

        Assert.Matches("^sessions/[0-9]+$", Assert.Single(pulled));
        Assert.Matches("^sessions/[0-9]+$", Assert.Single(ended));
        // Two rows change: the ended session's row is deleted, which the log notes under its old
        // name, and the ninth battle gets sessions/9. Numbers go on from the highest used, though
        // only eight sessions remain.
        Assert.Equal([ended[0], $"sessions/{battles.Count}"], opened.Order());
        var stored = StoredSessions(ash);
        Assert.Equal(battles.Skip(1).Select(battle => $"{battle.SessionId}"), stored.Select(session => session.Id));

        await Restart();
        ash = await LogIn("ash");
        // With the first battle gone, battles[4] stands at index 3 of the stored list. That is why
        // index 3 is left out when the texts before and after are compared.
        await FirstLoot(ash, battles[4]);
        Assert.Single(Written(), IsOfSessions);
        Assert.Equal(
            stored.Where((_, index) => index != 3).Select(session => session.Text),
            StoredSessions(ash).Where((_, index) => index != 3).Select(session => session.Text)
        );
    }

    /// <summary>
    /// Runs once for each older layout: the sessions inside the save document of the players table,
    /// or in a single row of player_parts. In the first, json() makes the text a real array, as
    /// json_set would otherwise store it as one quoted string.
    /// </summary>
    [Theory]
    [InlineData("UPDATE players SET save = json_set(save, '$.sessions', json($2)) WHERE account_id = $1")]
    [InlineData("INSERT OR REPLACE INTO player_parts VALUES ($1, 'sessions', $2)")]
    public async Task Sessions_stored_whole_as_before_are_read_as_they_were_and_then_kept_one_by_one(string before)
    {
        var ash = await Join();
        var battles = new List<PlayableSessionModel>();
        for (var count = 0; count < 3; count++)
            battles.Add(await ash.Open("rats"));
        await FirstLoot(ash, battles[1]);
        var sessions = StoredSessions(ash);
        // The pattern has no slash, so it removes the row for the whole list as well as the
        // numbered ones. The layout under test is then the only place that holds the sessions.
        Run(
            "DELETE FROM player_parts WHERE account_id = $1 AND part LIKE 'sessions%';" + before,
            $"{ash.User.Id}",
            $"[{string.Join(',', sessions.Select(session => session.Text))}]"
        );
        CountWrites();

        await Restart();
        ash = await LogIn("ash");
        Assert.Equal(sessions, StoredSessions(ash));
        // The pull that was paid is told again as it was, and the next is paid in the same session.
        await FirstLoot(ash, battles[1]);
        await FirstLoot(ash, battles[2]);

        // The third session can be logged twice, once when the list is split into rows and again
        // when its loot is paid. Distinct keeps the first mention of each, so the order of the
        // split still shows.
        Assert.Equal(
            ["sessions", .. sessions.Select((_, index) => $"sessions/{index + 1}")],
            Written().Where(IsOfSessions).Distinct()
        );
        Assert.Equal("[]", Parts()["sessions"]);
        // The second session's loot was asked for twice, yet its text is the same, so the repeat
        // paid nothing more. The third is left out because its first loot has just changed it.
        Assert.Equal(sessions.Take(2), StoredSessions(ash).Take(2));
    }

    // Its first creature's loot, once a creature can have fallen.
    private Task FirstLoot(Caller caller, PlayableSessionModel battle)
    {
        Wait(TimeSpan.FromSeconds(1));
        // The battle must be an encounter with at least one creature, or the cast or the index
        // throws. The claim is the same word on each call, so asking again for the same battle
        // repeats the earlier request and is not a new one.
        return caller.Tell(
            $"GET game/playables/session/{battle.SessionId}/outcomes/?ids=[{string.Join(',', ((EncounterPlayableModel)battle.Playable).Spawns[0].GetOutcomes().Select(id => id.Value))}]&claim=first"
        );
    }

    /// <summary>
    /// Matches the row of the whole list as well as the numbered ones, so a test that expects a
    /// single write also fails if the whole list was rewritten.
    /// </summary>
    private static bool IsOfSessions(string part) => part.StartsWith("sessions", StringComparison.Ordinal);

    [Fact]
    public async Task A_records_call_repeated_refused_or_aimed_at_another_character_writes_nothing()
    {
        var (ash, kit) = (await Join(), await Join("kit"));
        var sent = new CharacterRecordsBody([new([Duck], 3), new([Duck, Duck], 4)]);
        await ash.Tell(RecordsRoute, sent);
        // There are two players here, so the copy has to cover the rows of both: kit's call must
        // leave neither player's rows changed.
        var stored = Everyones();
        CountWrites();
        // The word as JSON, to be set into the bodies written by hand, which carry shapes that the
        // typed body can't express. Among the calls, the second puts a good record ahead of one
        // with an unknown word: its 404 must refuse the whole body, not just the bad record.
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

        // An empty log also rules out a row rewritten with the text it already had, which
        // comparing the stored values could not show. Asking the server afterwards shows that no
        // refused 9 stayed in its memory either.
        Assert.Empty(Written());
        Assert.Equal(stored, Everyones());
        Assert.Equal(3, (await Records(ash)).Single(record => record.Phrase is [var word] && word == Duck).Progress);
    }

    [Fact]
    public async Task Records_stored_whole_as_before_are_read_as_they_were_and_then_kept_one_by_one()
    {
        var ash = await Join();
        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new([Duck], 4), new([Duck, Duck], 5)]));
        var archive = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
        // Only the numbered rows are deleted here. The row character.records already exists, and
        // is replaced by the whole archive with its list filled in.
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
        var part = JObject.Parse(Parts()["character.records"]);
        // The row keeps the archive's own id and gives up only its list, so the archive is still
        // the same one after the split.
        Assert.Equal(($"{archive.Id}", 0), ((string?)part["_id"], ((JArray)part["records"]!).Count));
        await ash.Tell(RecordsRoute, new CharacterRecordsBody([new([Duck], 6), new([Duck, Duck], 7)]));
        // The two phrases were added last, so they hold the last two places, whatever records
        // stood before them. The row of the archive itself is not written again.
        Assert.Equal(
            [$"character.records/{archive.Records.Length - 2}", $"character.records/{archive.Records.Length - 1}"],
            Written()
        );

        await Restart();
        ash = await LogIn("ash");
        Assert.Equal(
            [(1, 6), (2, 7)],
            (await Records(ash)).TakeLast(2).Select(record => (record.Phrase.Length, record.Progress))
        );
    }

    [Fact]
    public void Each_part_noted_while_writing_is_its_member_whole_and_no_member_is_missed()
    {
        // The values are picked to upset the noted positions: quotes that need escaping, a letter
        // and an emoji whose length differs between bytes and chars, and a key in Rolls that has
        // the same name as the part pins but must not be taken for it.
        var save = new PlayerSave
        {
            Character = Character("Zoë \"Ray\" 🐉", level: 3),
            Pins = [new() { Playable = 4, Place = new(51.5, -0.12) }, new() { Playable = 5, Spawn = 6 }],
            Rolls = { ["pins"] = 2 },
        };
        save.Character.Records.Records = [new([Duck], 7), new([Duck, Duck], 8)];
        // Starts with no room at all, so WriteParts has to replace the array through the ref. The
        // array may end up longer than the text, so only the returned length of it is read.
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
            // Finds by path what each slice should hold: character.records/1 is the record at
            // index 1, while pins/1 is the pin at index 0. The pins case must stand before the one
            // for two pieces, which would otherwise take pins/1 for a member of the character.
            var member = name.Split('.', '/') switch
            {
                [_, var inner, var entry] => document["character"]![inner]!["records"]![int.Parse(entry)],
                ["pins", var number] => document["pins"]![int.Parse(number) - 1],
                [_, var inner] => document["character"]![inner],
                _ => document[name],
            };
            // The slice must parse on its own, so a start or length that is off by one char shows
            // up here. A list's slice covers all its entries, and the numbered slices lie inside
            // it.
            Assert.True(JToken.DeepEquals(member, JToken.Parse(whole.Substring(start, partLength))), name);
        }
    }

    [Fact]
    public void A_document_writes_its_pins_sessions_and_records_as_the_usual_writer_does()
    {
        // The added ticks fill all seven decimals of the second, so a writer that drops or rounds
        // digits gives a different text.
        var now = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567);
        var save = new PlayerSave
        {
            Character = Character(""),
            Pins =
            [
                new()
                {
                    // Between them the pins cover members left at their defaults, a null id, UTC
                    // and local times, the latest date, and numbers so small or large that they
                    // may be written with an exponent.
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
        // Covers a negative count, an id left at its default and a null phrase, none of which may
        // be written differently from the usual writer.
        save.Character.Records.Records =
        [
            new([Duck], 7),
            new([Duck, new(7), new Id<ContentKeyword>()], -8),
            new() { Phrase = null! },
        ];
        save.Sessions =
        [
            new()
            {
                // Fills the dictionaries and lists, with a quote inside a key that needs escaping.
                // The session after it has a null id, an empty list and an explicit false, to show
                // that these are kept apart from members that were never set.
                Playable = 4,
                Expiry = now,
                Pulls = { [7] = 2 },
                Rewards = [new()],
                Receipts = { ["a\"b"] = new() },
            },
            new()
            {
                Id = null!,
                Killed = [],
                IsWon = false,
            },
        ];
        char[] buffer = [];
        var parts = new List<(string Name, int Start, int Length)>();

        Wire.WriteParts(save, PlayerParts.Inner, ref buffer, parts);

        foreach (
            var (name, member) in new (string, object)[]
            {
                ("pins", save.Pins),
                ("character.records", save.Character.Records),
                ("sessions", save.Sessions),
            }
        )
        {
            var (_, start, length) = parts.Single(part => part.Name == name);
            // Compares the exact text and not the parsed values, so the order of members, the
            // number format and the escaping must all match too.
            Assert.Equal(Wire.Write(member), new string(buffer, start, length));
        }
    }

    // A character as the server makes one: every member that it always stores there, each empty.
    private static CharacterModel Character(string name, int level = 0) =>
        new()
        {
            Name = name,
            Level = level,
            Wallet = [],
            Inventory = new(),
            Mannequin = new(),
            Records = new(),
            QuestLog = new(),
            BuffSessions = new(),
            Mailbox = new(),
            ZedozContacts = new(),
            ZedozMessageLogs = new(),
        };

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
        // One entry for each write, so a part written twice is listed twice. CountWrites must have
        // run first in the test, since it makes the table that is read here.
        var written = Query("SELECT part FROM written ORDER BY rowid", row => row.GetString(0));
        Run("DELETE FROM written", "");
        return written;
    }

    /// <summary>
    /// The rows of all players, sorted by account and part, so that two looks are equal exactly
    /// when the stored rows are.
    /// </summary>
    private List<string> Everyones() =>
        Query(
            "SELECT account_id, part, value FROM player_parts ORDER BY 1, 2",
            row => $"{row.GetString(0)} {row.GetString(1)} {row.GetString(2)}"
        );

    // The character's sessions, in order, as the file holds them.
    private List<(string Id, string Text)> StoredSessions(Caller caller) =>
        [
            .. StoredDocument(caller)["sessions"]!.Select(session =>
                ((string)session["id"]!, session.ToString(Newtonsoft.Json.Formatting.None))
            ),
        ];

    // The ids of the character's pins, in order, as the file holds them.
    private List<string> StoredPins(Caller caller) =>
        [.. StoredDocument(caller)["pins"]!.Select(pin => (string)pin["id"]!)];

    /// <summary>
    /// Keyed by the part's name alone, so it suits tests with one player: with two, the same name
    /// would come up twice and ToDictionary would throw.
    /// </summary>
    private Dictionary<string, string> Parts() =>
        Query("SELECT part, value FROM player_parts", row => (row.GetString(0), row.GetString(1))).ToDictionary();
}
