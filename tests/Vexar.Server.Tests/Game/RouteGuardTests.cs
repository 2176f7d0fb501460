/*
 * Calls each route in the server's own table, Server.Api.Mapped, or posts hand-made bodies,
 * queries and Host headers, and checks what is refused. The sweeps turn a mapped pattern into a
 * callable route with Fill, give it ids from OpenSessionAndListener and, where routes must get
 * past their parsing, a body from EveryMember. Tests that expect a refusal usually write the
 * character to text first and compare it afterwards, so a refusal that still changed something
 * fails. Expected and actual values are paired with the route or body, which puts the culprit in
 * the failure message.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Vexar.Basics;

namespace Vexar.Server.Tests;

/// <summary>Runs over every route that the server maps, so that a new one cannot be forgotten.</summary>
public sealed class RouteGuardTests : GameTest
{
    /// <summary>
    /// Each guarded route is tried in turn with no token, with too low a role, and by another user
    /// of the highest role used here. Since the routes come from the server's table, a newly mapped
    /// one is tested without being listed, and one open to anyone fails until its pattern is
    /// allowed for.
    /// </summary>
    [Fact]
    public async Task No_route_serves_a_missing_token_a_missing_role_or_another_users_things()
    {
        // The thief is a Dev like the owner, so no role check can be what turns the thief away:
        // only the check of ownership is left to do it.
        var (owner, thief, tester, player) = (
            await Join("owner", UserRole.Dev),
            await Join("thief", UserRole.Dev),
            await Join("tester", UserRole.Tester),
            await Join("player")
        );
        // Both belong to the owner, and stay the owner's even in the routes that are filled in for
        // the player and the tester below.
        var (session, listener) = await OpenSessionAndListener(owner);
        var body = EveryMember(owner, listener);
        var before = Wire.Write(await owner.Character());

        // The anchor binds only the login and register patterns to the start, while "recovery" may
        // stand anywhere. Mapping another route as open to anyone fails here first.
        Assert.All(
            Server.Api.Mapped.Where(route => route.Access == Access.Anyone),
            route => Assert.Matches("^auth/(login|register)/|recovery", route.Pattern)
        );
        foreach (var (method, pattern, access) in Server.Api.Mapped.Where(route => route.Access != Access.Anyone))
        {
            // Filled with the owner's ids, for the call without a token and for the thief's at the
            // end of the loop.
            var route = Fill($"{method} {pattern}", owner, session, listener);
            Assert.Equal((route, 401), (route, await Nobody.Status(route, body)));
            // The player's own character and user go into the route, so that the 403 comes from
            // the missing role and not from touching someone else's things.
            if (access is Access.Developer or Access.Tester)
                Assert.Equal(
                    (route, 403),
                    (route, await player.Status(Fill($"{method} {pattern}", player, session, listener), body))
                );
            // A tester passes where Access.Tester is asked, so only the developer routes are
            // expected to refuse one.
            if (access == Access.Developer)
                Assert.Equal(
                    (route, 403),
                    (route, await tester.Status(Fill($"{method} {pattern}", tester, session, listener), body))
                );
            // Logging out names nothing but the caller's own token.
            if (pattern.StartsWith("content") || pattern == AuthApi.Logout)
                continue;

            // These name their user or character in the query alone.
            if (method == "GET" && !Regex.IsMatch(pattern, "{(character_id|user_id|session|listener)}"))
                route += pattern.StartsWith("game")
                    ? $"?character_id={owner.Id}"
                    : $"?user_id={owner.User.Id}&listener_id={listener}";
            Assert.True(await thief.Status(route, body) is 401 or 403 or 404, route);
        }
        // The statuses alone would not show a route that changes something and then answers with a
        // refusal. The owner's character must read exactly as it did before the loop.
        Assert.Equal(before, Wire.Write(await owner.Character()));
    }

    /// <summary>
    /// One valid body is sent first to show that the route takes it. Every refused variant then
    /// differs from it in one respect, so the status can be laid to that difference.
    /// </summary>
    [Fact]
    public async Task A_body_is_read_only_as_JSON_is_defined_and_only_when_declared_as_JSON()
    {
        var ash = await Join();
        const string route = "PUT ~/location";
        Assert.Equal(200, await ash.Status(route, """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}"""));
        // A text reader takes a mark of UTF-8 in front for what it is.
        Assert.Equal(
            200,
            await ash.Status(route, "\uFEFF" + """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""")
        );
        // Spaces are harmless to a JSON reader, so length is what is tested here: one byte over
        // the limit gives 413 and not the 400 of a body that fails to parse.
        Assert.Equal(413, await ash.Status(route, new string(' ', ApiRoutes.MaxBodyBytes + 1)));
        // In order: single quotes, a bare name, a trailing comma, a comment, a leading zero, a
        // second value after the first, a missing closing brace, and NaN. Lenient JSON readers
        // accept several of these.
        string[] liberties =
        [
            """{'latitude':12,'longitude':1.5,'utc_offset_in_minutes':0}""",
            """{latitude:12,"longitude":1.5,"utc_offset_in_minutes":0}""",
            """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0,}""",
            """{"latitude":12,/* here */"longitude":1.5,"utc_offset_in_minutes":0}""",
            """{"latitude":012,"longitude":1.5,"utc_offset_in_minutes":0}""",
            """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0} {}""",
            """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0""",
            """{"latitude":NaN,"longitude":1.5,"utc_offset_in_minutes":0}""",
        ];
        foreach (var body in liberties)
            Assert.Equal((body, 400), (body, await ash.Status(route, body)));
        // The body is the valid one from above, so the 415 can come only from the declared media
        // type. The form type below matters because a web page can send it to another site without
        // a preflight request.
        Assert.Equal(
            415,
            await ash.Status(route, """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""", "text/plain")
        );
        Assert.Equal(
            415,
            await ash.Status(
                route,
                """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""",
                "application/x-www-form-urlencoded"
            )
        );
    }

    /// <summary>
    /// The refused bodies go first and the character is compared before any good one is sent, since
    /// the good ones do rename it.
    /// </summary>
    [Fact]
    public async Task A_body_declared_as_UTF8_that_is_not_is_refused_before_anything_changes()
    {
        var ash = await Join();
        var before = Wire.Write(await ash.Character());
        // The name needs a letter outside ASCII: plain ASCII text has the same bytes in Latin-1
        // and in UTF-8, and the Latin-1 case below would then be valid.
        var rename = Wire.Write(new CharacterNameBody("Zoë"));
        // In Latin-1 the ë is the single byte 0xEB, which in UTF-8 must be followed by two
        // continuation bytes, but a quote follows. 0xC3 likewise needs one continuation byte after
        // it. 0xC0 0xAF spells "/" in two bytes, which UTF-8 forbids because one is enough.
        byte[][] bodies =
        [
            [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(rename)],
            [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(rename)],
            Encoding.Unicode.GetBytes(rename),
            [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(rename)],
            Encoding.Latin1.GetBytes(rename),
            // A letter cut off after its first byte, and one written the long way round.
            [.. Encoding.UTF8.GetBytes(rename)[..^3], 0xC3, .. "\"}"u8],
            [.. "{\"name\":\"Zo"u8, 0xC0, 0xAF, .. "\"}"u8],
        ];
        // Leaving the charset out must not open the way to guessing another encoding, so both
        // spellings have to give the same 400. The bytes are compared as hex, to make a failing
        // body readable.
        foreach (var mediaType in new[] { "application/json", "application/json; charset=utf-8" })
        foreach (var body in bodies)
            Assert.Equal(
                (Convert.ToHexString(body), 400),
                (Convert.ToHexString(body), await ash.Status("PUT ~/name", body, mediaType))
            );
        Assert.Equal(before, Wire.Write(await ash.Character()));
        // Written in UTF-8, with its mark or without, it is read.
        Assert.Equal(
            200,
            await ash.Status(
                "PUT ~/name",
                [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(rename)],
                "application/json"
            )
        );
        // A 200 alone would not show how the bytes were decoded. The name read back proves that
        // the ë survived and that the mark did not become part of the text.
        Assert.Equal("Zoë", (await ash.Character()).Name);
        // The charset's name may come in quotes, as any parameter's may; another charset, quoted or not, is refused.
        Assert.Equal(
            200,
            await ash.Status("PUT ~/name", Encoding.UTF8.GetBytes(rename), "application/json; charset=\"UTF-8\"")
        );
        // The bytes are good UTF-8, so it is the declared charset that is refused, with 415, where
        // wrong bytes under a right declaration gave 400.
        Assert.Equal(
            415,
            await ash.Status("PUT ~/name", Encoding.UTF8.GetBytes(rename), "application/json; charset=\"utf-16\"")
        );
    }

    /// <summary>
    /// Which routes read a body is found by asking each one, not from a list. The order of the
    /// calls matters, as some of them end what later ones name; "unenroll" also ends with "enroll",
    /// so both share a rank and keep the order in which they are mapped.
    /// </summary>
    [Fact]
    public async Task Every_route_that_reads_a_body_reads_it_only_as_JSON_is_defined()
    {
        var ash = await Join("ash", UserRole.Dev);
        var (session, listener) = await OpenSessionAndListener(ash);
        var valid = EveryMember(ash, listener);
        // These are cut from the text of the valid body, so they rely on Wire writing it
        // compactly, with "quantity":1 in it. Were that member renamed, the replacements would
        // change nothing, and the readers would accept what should be refused.
        string[] liberties =
        [
            valid.Replace("\"quantity\":", "'quantity':"),
            valid.Replace("\"quantity\":", "quantity:"),
            valid[..^1] + ",}",
            "{/* here */" + valid[1..],
            valid.Replace("\"quantity\":1", "\"quantity\":01"),
            valid + " {}",
        ];
        var readers = new List<string>();

        // Enrolling anew and leaving the push channel end the listener that others name, and logging out and deleting the
        // account end everything, so they come last.
        foreach (
            var (method, pattern, _) in Server
                .Api.Mapped.Where(route => route.Method != "GET")
                .OrderBy(route =>
                    route.Pattern.EndsWith("{user_id}") && route.Method == "DELETE" ? 3
                    : route.Pattern == AuthApi.Logout ? 2
                    : route.Pattern.EndsWith("enroll") ? 1
                    : 0
                )
        )
        {
            // The body "null" is well-formed JSON, so it gets past the check of the syntax and
            // tells by its answer whether the route reads a body at all.
            var route = Fill($"{method} {pattern}", ash, session, listener);
            // What reads a body refuses a null one as malformed, before anything else it may ask of it.
            var reads = await ash.Answer(route, "null") is (400, "The body is malformed.");
            // The bad bodies precede the valid one, because the valid one takes effect: once it
            // has enrolled anew or deleted the account, refusals could come from that instead.
            foreach (var body in liberties)
            {
                // The text is compared along with the status, since a 400 may also come from a
                // check of the body's sense. A route that reads no body may answer as it likes,
                // short of a server error or a complaint about the body.
                var (status, why) = await ash.Answer(route, body);
                if (reads)
                    Assert.Equal((route, body, 400, "The body is not JSON."), (route, body, status, why));
                else
                    Assert.True(
                        status < 500 && why is not ("The body is not JSON." or "The body is malformed."),
                        route
                    );
            }
            // Only if the untouched body gets 200 do the refusals above show anything: the same
            // members in strict JSON pass, so the liberties were what failed.
            if (reads)
            {
                Assert.Equal((route, 200), (route, await ash.Status(route, valid)));
                readers.Add($"{method} {pattern}");
            }
        }

        // This keeps the probe honest. If the wording of the "null" answer changed, no route would
        // count as a reader and the loop would check next to nothing; these known readers would
        // then be missing from the list and fail the test.
        string[] named =
        [
            "POST auth/register/email",
            "POST auth/login/email",
            "PUT game/characters/{character_id}/name",
            "PUT game/characters/{character_id}/mannequin/slots",
            "POST game/store/purchase",
            "POST game/craft/table/{table}",
            "POST rerariri/registry/enroll",
            "POST rerariri/registry/unenroll",
        ];
        Assert.Empty(named.Except(readers));
    }

    /// <summary>
    /// The bodies here are valid JSON whose members have the wrong kind, range or shape. A reader
    /// that converts freely would take many of them for something else, so each must give 400 and
    /// leave the character as it was.
    /// </summary>
    [Fact]
    public async Task A_member_of_a_form_that_its_record_does_not_hold_is_refused_before_anything_changes()
    {
        var ash = await Join("ash", UserRole.Dev);
        // Gives the character a location of its own first, different from those in the refused
        // bodies, so that one slipping through shows in the comparison.
        await ash.Tell("PUT ~/location", new CharacterLocationBody(45.5f, -73.6f, 0));
        var before = Wire.Write(await ash.Character());
        // The value goes in as raw JSON: Id(-7) gives a number, while Id("\"5\"") gives the string
        // "5" where a number belongs.
        string Id(object value, string type = "equipment") => $$"""{"value":{{value}},"type":"{{type}}"}""";
        // Item and slot are raw JSON too, which lets a caller add members. Passing an id followed
        // by ,"ITEM": and a second id puts two items into one change, differing only in case.
        string Slot(string item, string slot = "\"GearWand0\"") =>
            $$"""{"slot_changes":[{"slot_type":"","slot_id":{{slot}},"item":{{item}}}]}""";
        string Dye(string colour) => """{"customization":{"skin_dermis_dye":""" + colour + "}}";
        // The large numbers below are chosen for how they wrap: cut to 32 bits, 4294967297 would
        // become 1 and 4294967296 would become 0, both plausible values. 1e3 is a whole number,
        // but not written as one.
        var (moss, errand) = (Id(Moss.Value, "ingredient"), Id(Errand.Value, "quest_model"));
        (string Route, string Body)[] calls =
        [
            ("PUT ~/location", """{"latitude":"12.5","longitude":1,"utc_offset_in_minutes":0}"""),
            ("PUT ~/location", """{"latitude":12,"longitude":[1],"utc_offset_in_minutes":0}"""),
            ("PUT ~/attributes", """{"level":"7","xp":0}"""),
            ("PUT ~/attributes", """{"level":1.5,"xp":0}"""),
            ("PUT ~/attributes", """{"level":1,"xp":1e3}"""),
            ("DELETE ~/inventory/items", $$"""{"items":[{"item_id":{{moss}},"quantity":"1"}]}"""),
            ("DELETE ~/inventory/items", $$"""{"items":[{"item_id":{{moss}},"quantity":4294967297}]}"""),
            ("PUT ~/inventory/items", $$"""{"items":[{"item_id":[{{moss}}],"quantity":1}]}"""),
            ("PUT ~/mannequin/slots", Slot(Id(4294967296L))),
            ("PUT ~/mannequin/slots", Slot(Id(-7))),
            ("PUT ~/mannequin/slots", Slot(Id("\"5\""))),
            ("PUT ~/mannequin/slots", Slot($"[[{Id(-1)}]]")),
            ("PUT ~/mannequin/slots", Slot(Id(-1), "999")),
            ("PUT ~/mannequin/slots", Slot(Id(-1), "\"Nowhere\"")),
            ("PUT ~/questlog/bookmark", $$"""{"is_bookmarked":"false","quest_id":{{errand}}}"""),
            (
                "PUT ~/questlog/progress",
                $$"""{"quests":[{"quest_id":{{errand}},"progress":[{"progress_value":"3","requirement_index":0}]}]}"""
            ),
            (
                "PUT ~/zedoz-message-logs/unread",
                $$"""{"unread_log_ids":[[{{Id(NumberOf("test_owl"), "zedoz_contact")}}]]}"""
            ),
            (
                "POST game/store/purchase",
                $$"""{"character_id":"{{ash.Id}}","store_bundle_id":{{Id(NumberOf("moss"), "store_bundle")}},"quantity":"1"}"""
            ),
            (
                "POST game/store/purchase",
                $$"""{"character_id":{{Id(1)}},"store_bundle_id":{{Id(NumberOf("moss"), "store_bundle")}},"quantity":1}"""
            ),
            // The reader takes a name that differs only in its case for the member's own, and the last of two.
            ("PUT ~/location", """{"latitude":12,"longitude":1,"utc_offset_in_minutes":0,"Latitude":"12.5"}"""),
            ("PUT ~/name", """{"name":"Ash","NAME":"Mallory"}"""),
            (
                "POST game/store/purchase",
                $$"""{"character_id":"{{ash.Id}}","store_bundle_id":{{Id(NumberOf("moss"), "store_bundle")}},"quantity":1,"Quantity":1.5}"""
            ),
            ("PUT ~/mannequin/slots", Slot($"{Id(-1)},\"ITEM\":{Id(4294967296L)}")),
            // A colour of which the reader would make white.
            ("PUT ~/customization", Dye("""{"r":true,"g":0.5,"b":0.5,"a":1}""")),
            ("PUT ~/customization", Dye("""{"r":[],"g":0.5,"b":0.5,"a":1}""")),
            ("PUT ~/customization", Dye("""{"r":"0.7","g":0.5,"b":0.5,"a":1}""")),
            ("PUT ~/customization", Dye("""{"r":0.5,"g":0.5}""")),
            ("PUT ~/customization", Dye("[0.5,0.5,0.5,1]")),
        ];

        // All calls share one character, which works because none may take effect. Route and body
        // are both in the pair, as several calls share a route.
        foreach (var (route, body) in calls)
            Assert.Equal((route, body, 400), (route, body, await ash.Status(route, body)));
        Assert.Equal(before, Wire.Write(await ash.Character()));
        // The same forms, as the game writes them, are read.
        Assert.Equal(200, await ash.Status("PUT ~/mannequin/slots", Slot(Id(-1))));
        // The alpha is left out here and the colour is still read, while the refused
        // {"r":0.5,"g":0.5} lacks its blue. Zero and one written without a decimal point are
        // accepted as well.
        Assert.Equal(200, await ash.Status("PUT ~/customization", Dye("""{"r":0.5,"g":0,"b":1}""")));
        Assert.Equal(
            200,
            await ash.Status("PUT ~/location", """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""")
        );
    }

    /// <summary>
    /// Sends type names that the server does not know wherever an identifier is taken, then looks
    /// for them in the saved text of the players, not just in the answers.
    /// </summary>
    [Fact]
    public async Task No_body_leaves_a_class_that_the_server_lacks_in_a_stored_document()
    {
        var ash = await Join("ash", UserRole.Dev);
        // Real numbers under names of no class, in the form of an identifier and of a member of a family.
        string Foreign(int value) => $$"""{"value":{{value}},"type":"made_up_kind"}""";
        // The long filler makes this more than an identifier: if such an object were kept whole, a
        // kilobyte of the caller's text would go into the save with it.
        string Member(int value) =>
            $$"""{"type":"made_up_rule","value":{{value}},"bulk":"{{new string('x', 1000)}}"}""";
        var (duck, moss, wand, owl, gold) = (Duck.Value, Moss.Value, Wand.Value, NumberOf("test_owl"), Gold.Value);
        (string Route, string Body)[] calls =
        [
            ("PUT ~/character-records/records", $$"""{"records":[{"phrases":[{{Foreign(duck)}}],"progress":1}]}"""),
            ("PUT ~/character-records/records", $$"""{"records":[{"phrases":[{{Member(duck)}}],"progress":1}]}"""),
            ("PUT ~/questlog/progress", $$"""{"quests":[{"quest_id":{{Foreign(Errand.Value)}},"progress":[]}]}"""),
            ("PUT ~/questlog/bookmark", $$"""{"is_bookmarked":false,"quest_id":{{Foreign(Errand.Value)}}}"""),
            ("DELETE ~/inventory/items", $$"""{"items":[{"item_id":{{Foreign(moss)}},"quantity":0}]}"""),
            ("PUT ~/inventory/items", $$"""{"items":[{"item_id":{{Foreign(moss)}},"quantity":1}]}"""),
            ("PUT ~/inventory/items", $$"""{"items":[{"item_id":{{Member(moss)}},"quantity":1}]}"""),
            (
                "PUT ~/mannequin/slots",
                $$"""{"slot_changes":[{"slot_type":"","slot_id":"GearWand0","item":{{Foreign(wand)}}}]}"""
            ),
            ("PUT ~/zedoz-message-logs/unread", $$"""{"unread_log_ids":[{{Foreign(owl)}}]}"""),
            ("PUT ~/wallet", $$"""{"currency_changes":[{"currency_id":{{Foreign(gold)}},"value":1}]}"""),
            ("PUT ~/questlog/quest", $$"""{"quest_id":{{Foreign(Errand.Value)}}}"""),
            (
                "POST game/store/purchase/available",
                $$"""{"character_id":"{{ash.Id}}","bundle_ids":[{{Foreign(1)}}],"rules":[{{Member(1)}}]}"""
            ),
        ];

        // A route may refuse the unknown type or read the number as its declared kind, so either
        // outcome passes. What matters is that it does not crash and what it leaves behind.
        foreach (var (route, body) in calls)
            Assert.InRange(await ash.Status(route, body), 200, 499);
        // An identifier of a record that the server has is taken as that record, whatever class it names.
        Assert.Contains((await ash.Character()).Records.Records, record => record.Phrase.SequenceEqual([Duck]));
        // The database is opened only after the restart, so the check reads what was stored and
        // not what a running server holds in memory.
        await Restart();

        using var database = new Database(DataFolder);
        // "made_up" begins both invented type names, so this one search covers the identifiers and
        // the longer members in every player's save.
        Assert.All(
            database.All(row => row.GetString(0), "SELECT save FROM players"),
            save => Assert.DoesNotContain("made_up", save)
        );
    }

    // Each identifier of a made-up class used to write two lines of its own, one quoting it: a body of 200 kB wrote ten
    // thousand. One that is refused and one that is read, as before, with the made-up class taken for the declared one.
    [Theory]
    [InlineData(
        "PUT ~/inventory/items",
        """{"items":[{"item_id":{"value":1,"type":"flood_kind"},"quantity":1},{{0}}]}""",
        400
    )]
    [InlineData(
        "PUT ~/zedoz-message-logs/unread",
        """{"unread_log_ids":[{"value":{{owl}},"type":"flood_kind"},{{0}}]}""",
        200
    )]
    public async Task A_body_full_of_what_cannot_be_read_writes_one_line_to_the_log_at_most(
        string route,
        string shape,
        int status
    )
    {
        var ash = await Join("ash", UserRole.Dev);
        // The body repeats its first entry until it is about 200 kB.
        shape = shape.Replace("{{owl}}", NumberOf("test_owl").ToString(CultureInfo.InvariantCulture));
        // Takes the first entry out of the shape, up to the comma before the {{0}} mark. For the
        // inventory shape it is 56 characters long, so 200,000 / 56 gives 3,571 copies, joined by
        // commas. The contact's number has to be put in before this, or the copies would hold the
        // placeholder.
        var first = Regex.Match(shape, @"\[(\{.*?\}),\{\{0\}\}\]").Groups[1].Value;
        var body = shape.Replace("{{0}}", string.Join(',', Enumerable.Repeat(first, 200_000 / first.Length)));
        var lines = new List<string>();
        // Log lines may be written from several threads, hence the lock around the list. Only
        // lines that quote the made-up type are kept, so unrelated logging does not count.
        void Keep(LogEntry entry)
        {
            if (entry.Message.Contains("flood_kind"))
                lock (lines)
                    lines.Add(entry.Message);
        }
        // Subscribed only around the call and removed in the finally block, even when the status
        // is wrong, so that the handler does not outlive this test.
        Log.Written += Keep;
        try
        {
            Assert.Equal(status, await ash.Status(route, body));
        }
        finally
        {
            Log.Written -= Keep;
        }
        Assert.InRange(lines.Count, 0, 1);
        // Counting lines is not enough, as a single line could quote the whole 200 kB body. The
        // total length is bounded too.
        Assert.InRange(lines.Sum(line => line.Length), 0, 4096);
    }

    /// <summary>
    /// The repeated members are put on every route, whether or not it uses them, open routes
    /// included. Since even logging out and deleting the account must be refused, the order of the
    /// routes does not matter here, and the owner's token must still work at the end.
    /// </summary>
    [Fact]
    public async Task A_query_member_given_twice_is_refused_on_every_route_before_anything_is_changed()
    {
        var owner = await Join("owner", UserRole.Dev);
        var (session, listener) = await OpenSessionAndListener(owner);
        var body = EveryMember(owner, listener);
        var before = Wire.Write(await owner.Character());

        // Read as one, the two would be "1,5": a list of ids, or a number with a thousands separator.
        foreach (var (method, pattern, _) in Server.Api.Mapped)
        {
            var route =
                $"{Fill($"{method} {pattern}", owner, session, listener)}?claim=1&claim=5&xp_multi=1&xp_multi=5";
            Assert.Equal((route, 400), (route, await owner.Status(route, body)));
        }
        // Not even logging out or deleting the account went ahead, nor a sign-up.
        Assert.Equal(before, Wire.Write(await owner.Character()));
        // These are the email and password that EveryMember puts into every body, so a
        // registration that had gone through would make this login succeed. Change them there and
        // this check proves nothing.
        Assert.Equal(
            401,
            await Nobody.Status("POST auth/login/email", new LoginCredentials("liberty@example.com", Password))
        );
    }

    /// <summary>
    /// Fifteen bodies go to each route tried: nine in which every listed member holds the same odd
    /// value, and six that are broken, empty, deeply nested or too long. Any answer below 500
    /// passes.
    /// </summary>
    [Fact]
    public async Task No_body_makes_a_route_crash()
    {
        var ash = await Join("ash", UserRole.Dev);
        var session = (await ash.Open("rats")).SessionId;
        // The names are those that various routes read. Giving them all the same value at once
        // spares a body for each route, as every route finds its own members among them.
        string[] members =
        [
            "name",
            "records",
            "quests",
            "items",
            "slot_changes",
            "unread_log_ids",
            "currency_changes",
            "bundle_ids",
            "racks",
            "quest_id",
            "model_id",
            "store_bundle_id",
            "recipe_id",
            "claim_code",
            "email",
            "password",
            "username",
            "level",
            "xp",
        ];
        string[] values =
        [
            "null",
            "-1",
            "1e99",
            "\"x\"",
            "{}",
            "[{}]",
            "[[]]",
            "[7]",
            """{"value":1,"type":"charm"}""",
        ];
        var bodies = values
            .Select(value =>
                $$"""{"character_id":"{{ash.Id}}","quantity":1,"life_time":1,{{string.Join(',', members.Select(name => $"\"{name}\":{value}"))}}}"""
            )
            .Concat(["", "{", "[]", "null", new string('[', 5000), new string(' ', ApiRoutes.MaxBodyBytes + 1)]);

        // Routes that end in the user's id are left out, because deleting the account would leave
        // the routes after it with nothing but a refused caller.
        foreach (
            var (method, pattern, _) in Server.Api.Mapped.Where(route =>
                route.Method != "GET" && !route.Pattern.EndsWith("{user_id}")
            )
        )
        {
            var route = Fill($"{method} {pattern}", ash, session, new("none"));
            foreach (var body in bodies)
                Assert.InRange(await ash.Status(route, body), 200, 499);
        }
    }

    [Fact]
    public async Task A_call_that_names_another_site_than_this_machine_is_refused_before_anything_is_made()
    {
        // A web page whose own name was made to point at the loopback calls the server as its site, and its browser
        // names that site; the game names the server by its address.
        (string Host, int Status)[] tried =
        [
            ("rebound.example", 400),
            ("localhost.rebound.example", 400),
            ("127.0.0.1.rebound.example", 400),
            ($"{Server.Address.Host}", 200),
            ("localhost", 200),
            ("LOCALHOST.", 200),
            ("[::1]", 200),
        ];
        // A plain client is used so that the Host header can differ from the address connected to.
        // Looking like localhost at the start of a name is not enough to pass, while capitals, a
        // trailing dot and the IPv6 loopback are.
        using var http = new HttpClient();
        foreach (var (index, (host, status)) in tried.Index())
        {
            // Each case has its own email, so the login afterwards tells whether this very call
            // made an account, and no case fails because an earlier one took the name.
            var email = $"page{index}@example.com";
            using var call = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, AuthApi.RegisterWithEmail))
            {
                Content = new StringContent(
                    $$"""{"username": "{{email}}", "email": "{{email}}", "password": "{{Password}}"}""",
                    System.Text.Encoding.UTF8,
                    "application/json"
                ),
            };
            // This changes only the header: the connection still goes to the server's address,
            // just as when a foreign name resolves to the loopback.
            call.Headers.Host = $"{host}:{Server.Address.Port}";
            using var answer = await http.SendAsync(call, TestContext.Current.CancellationToken);
            Assert.Equal((host, status), (host, (int)answer.StatusCode));
            // The refused hosts must leave no account behind, so logging in gives 401; the
            // accepted ones must really have registered it, so it gives 200.
            Assert.Equal(
                (host, status == 200 ? 200 : 401),
                (host, await Nobody.Status("POST auth/login/email", new LoginCredentials(email, Password)))
            );
        }
    }

    [Fact]
    public async Task A_host_that_cannot_be_read_is_a_bad_request_and_costs_the_log_nothing()
    {
        var cancel = TestContext.Current.CancellationToken;
        // A real user and token, so that the request would be good but for its host, and a 400
        // cannot be blamed on anything else.
        var ash = await Join();
        // "xn--" marks a label in Punycode, and these have nothing after it or something that does
        // not decode. The others have an unclosed bracket and a space. Some contain localhost, so
        // that a host is not accepted for one good label.
        string[] broken =
        [
            "xn--",
            "xn--.localhost",
            "localhost.xn--",
            "XN--a",
            "xn--zzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzz.localhost",
            "xn--ab-.localhost",
            "xn--ls8h-9999999999.localhost",
            "[::1",
            "xn--55qx5d.xn--:80",
            "local host",
        ];
        foreach (var host in broken)
        {
            // The request is written to a bare socket, because HttpClient checks the Host header
            // itself and might not send these as they stand.
            using var socket = new TcpClient();
            await socket.ConnectAsync(Server.Address.Host, Server.Address.Port, cancel);
            var stream = socket.GetStream();
            var request =
                $"GET /game/characters/{ash.Id} HTTP/1.1\r\nHost: {host}\r\nAuthorization: Bearer {ash.User.AccessToken}\r\n"
                + "Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request), cancel);
            // Reads until the server closes the connection, which "Connection: close" asks for.
            // Without that header the connection could stay open and this read would wait.
            var answer = await new StreamReader(stream, Encoding.ASCII).ReadToEndAsync(cancel);
            Assert.StartsWith($"{host}: HTTP/1.1 400", $"{host}: {answer}");
        }
        // A caller can send such hosts at will, so none of them may leave a line at warning level
        // or above.
        Assert.DoesNotContain(ServerLog.Lines, line => line.Level >= LogLevel.Warning);
        // The server goes on for a caller that names it as it should.
        await ash.Character();
    }

    private async Task<(OId<PlayableSessionModel> Session, OId<EnrollmentInfo> Listener)> OpenSessionAndListener(
        Caller who
    )
    {
        // The session comes from a real battle and the listener from a real enrolment, so a route
        // that names them finds something, and a refusal is not just for an id that does not
        // exist.
        var session = (await who.Open("rats")).SessionId;
        var listener = (
            await who.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = who.User.Id })
        ).ListenerId;
        return (session, listener);
    }

    /// <summary>
    /// A body with enough members for every route to find what it wants, so that a refusal is the body's form or the
    /// caller's rights and not its sense.
    /// </summary>
    private string EveryMember(Caller who, OId<EnrollmentInfo> listener)
    {
        // An identifier carries its type beside its number; this one names the battle, and the
        // bush below is built in the same way.
        var rats = new ServerContentId<IPlayable>(NumberOf("rats"), "playable");
        // All members go into one object, which works because routes pass over members they do not
        // know. Several tests depend on its values: Quantity must be written as 1, and the email
        // and password must match the later login. A new route that needs another member has to
        // get it here.
        return Wire.Write(
            new
            {
                UserId = who.User.Id,
                ListenerId = listener,
                CharacterId = who.Id,
                ModelId = rats,
                // Planted, as only a playable that a pin can show may be.
                PlayableModelId = new ServerContentId<IPlayable>(NumberOf("bush"), "playable"),
                LifeTime = 60,
                Location = new { Latitude = 0, Longitude = 0 },
                StoreBundleId = IdOf<StoreBundle>("moss"),
                RecipeId = IdOf<CraftingRecipe>("test_staff"),
                Quantity = 1,
                ClaimCode = "ALL",
                Racks = Array.Empty<object>(),
                BundleIds = Array.Empty<object>(),
                Name = "Liberty",
                Records = Array.Empty<object>(),
                Quests = Array.Empty<object>(),
                QuestId = Errand,
                IsBookmarked = true,
                Items = Array.Empty<object>(),
                SlotChanges = Array.Empty<object>(),
                Customization = new CharacterCustomizationModel(),
                UnreadLogIds = Array.Empty<object>(),
                CurrencyChanges = Array.Empty<object>(),
                Latitude = 12,
                Longitude = 1.5,
                UtcOffsetInMinutes = 0,
                Level = 1,
                Xp = 0,
                Email = "liberty@example.com",
                Password,
                Username = "Libby",
            }
        );
    }

    /// <summary>
    /// Replaces each {name} in the pattern and leaves the method and the rest alone, so "PUT
    /// game/characters/{character_id}/name" gets the given caller's id. A name without a case
    /// becomes "0", which may find nothing; a new placeholder that must lead to a real thing needs
    /// a case of its own.
    /// </summary>
    private static string Fill(
        string route,
        Caller owner,
        OId<PlayableSessionModel> session,
        OId<EnrollmentInfo> listener
    ) =>
        Regex.Replace(
            route,
            @"{(\w+)}",
            match =>
                match.Groups[1].Value switch
                {
                    "character_id" => $"{owner.Id}",
                    "user_id" => $"{owner.User.Id}",
                    "session" => $"{session}",
                    "listener" => $"{listener}",
                    "quest" => $"{Errand.Value}",
                    "ids" or "outcome" => $"{NumberOf("purse")}",
                    "table" => $"{NumberOf("test_anvil")}",
                    _ => "0",
                }
        );
}
