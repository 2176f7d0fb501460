using System.Diagnostics;
using System.Text;

namespace Vexar.Server.Tests;

public sealed class AccountTests : GameTest
{
    [Fact]
    public async Task Registering_makes_a_plain_user_with_a_whole_new_character()
    {
        var body = new
        {
            Username = "Ash",
            Email = "Ash@Example.com",
            Password,
            Roles = new[] { UserRole.Dev },
        };
        var user = await Nobody.Ask<UserModel>("POST auth/register/email", body);

        Assert.Equal([UserRole.User], user.Roles);
        var character = Assert.Single(user.Characters!);
        Assert.Equal(("Ash", 100, 1), (character.Name, character.Count(Gold), character.Count(Wand)));
        Assert.Equal(21, character.Mannequin.Slots.Count(slot => slot.Item is { IsValid: true, Value: -1 }));
        Assert.Empty(character.Records.Records);
        Assert.Equal(409, await Nobody.Status("POST auth/register/email", body with { Email = "ash@example.com" }));
        Assert.Equal(401, await Nobody.Status("POST auth/login/email", body with { Password = "wrong" }));
        Assert.Equal(
            400,
            await Nobody.Status(
                "POST auth/login/google",
                new
                {
                    body.Email,
                    UserId = "1",
                    IdentityToken = "x",
                }
            )
        );
    }

    [Fact]
    public async Task Registering_keeps_the_rules_of_a_name_and_what_looks_the_same_is_the_same()
    {
        Registration Wanted(string username, string email) => new(username, email, Password);
        await Nobody.Tell("POST auth/register/email", Wanted("Amélie", "amélie@example.com"));

        (int Status, Registration Body)[] refused =
        [
            (422, Wanted("<b>Bold</b>", "a@example.com")),
            (422, Wanted("Ring\u0007", "a@example.com")),
            (422, Wanted("\u200B \u200F", "a@example.com")),
            (422, Wanted(new string('a', 30), "a@example.com")),
            (422, Wanted("Lord G.r-o.t", "a@example.com")),
            // The same name once its letter is composed, or its invisible and direction marks are gone.
            (409, Wanted("Ame\u0301lie", "a@example.com")),
            (409, Wanted("\u202EAm\u200Délie", "a@example.com")),
            (409, Wanted("AMÉLIE", "a@example.com")),
            (409, Wanted("Other", "AME\u0301LIE@Example.com\u200B")),
            // The same name spelt with a Cyrillic A, or a Ukrainian i, which draw as the Latin letters.
            (409, Wanted("\u0410m\u00E9lie", "a@example.com")),
            (409, Wanted("Am\u00E9l\u0456e", "a@example.com")),
            // The same name with a variation selector or a free variation selector after a letter, which picks no other
            // form of a Latin letter and so draws nothing.
            (409, Wanted("Am\u00E9lie\uFE00", "a@example.com")),
            (409, Wanted("A\uFE0Fm\u00E9lie", "a@example.com")),
            (409, Wanted("Am\u00E9\U000E0100lie", "a@example.com")),
            (409, Wanted("Am\u00E9l\u180Bie", "a@example.com")),
            (400, Wanted("Other", "a b@example.com")),
        ];
        foreach (var (status, body) in refused)
            Assert.Equal((body, status), (body, await Nobody.Status("POST auth/register/email", body)));

        var user = await Nobody.Ask<UserModel>(
            "POST auth/login/email",
            new LoginCredentials("\u200EAme\u0301lie@EXAMPLE.com", Password)
        );
        Assert.Equal("amélie@example.com", user.Email);
        // The game sends the address as the user name: a long one still makes an account, and a name that another
        // has already gets a number.
        var address = "amelie.de.la.fontaine-montmorency@example.com";
        var fontaine = await Nobody.Ask<UserModel>("POST auth/register/email", Wanted(address, address));
        Assert.Equal("amelie.de.la.fontaine-montmor", fontaine.Characters![0].Name);
        var other = await Nobody.Ask<UserModel>(
            "POST auth/register/email",
            Wanted("amélie@other.com", "amélie@other.com")
        );
        Assert.Equal("amélie 2", other.Characters![0].Name);

        var bea = await Join("bea");
        Assert.Equal(409, await bea.Status("PUT ~/name", new CharacterNameBody("Ame\u0301lie\u2060")));
        Assert.Equal(200, await bea.Status("PUT ~/name", new CharacterNameBody("Bea\u00A0 \u00A0Rix\u200B")));
        Assert.Equal("Bea Rix", (await bea.Character()).Name);
        // A name that only looks like hers, with a Cyrillic e and a one for the I, or in circled, full-width or small
        // capital letters, is hers; without its accent, Amélie's is another name.
        var cy = await Join("cy");
        Assert.Equal(409, await cy.Status("PUT ~/name", new CharacterNameBody("B\u0435a R1x")));
        // A line or paragraph separator between its words is a space, as in any other text.
        Assert.Equal(409, await cy.Status("PUT ~/name", new CharacterNameBody("Bea\u2028Rix")));
        Assert.Equal(409, await cy.Status("PUT ~/name", new CharacterNameBody("Bea \u2029Rix")));
        Assert.Equal(409, await cy.Status("PUT ~/name", new CharacterNameBody("\u24B7ea \uFF32ix")));
        Assert.Equal(409, await cy.Status("PUT ~/name", new CharacterNameBody("\u0299\u1D07\u1D00 \u0280\u026Ax")));
        Assert.Equal(200, await cy.Status("PUT ~/name", new CharacterNameBody("Amelie")));
    }

    [Fact]
    public async Task A_name_with_a_one_or_a_capital_I_for_an_l_meets_the_name_it_imitates_at_sign_up_and_renaming()
    {
        var lola = await Join("lola");
        await lola.Tell("PUT ~/name", new CharacterNameBody("Lola Bell"));
        var cy = await Join("cy");
        foreach (
            var lookalike in new[] { "Lo1a Bell", "LoIa BeII", "Lola Be1I", "lola bell", "LOLA BELL", "L0la Bell" }
        )
        {
            Assert.Equal(
                (lookalike, 409),
                (lookalike, await cy.Status("PUT ~/name", new CharacterNameBody(lookalike)))
            );
            Assert.Equal(
                (lookalike, 409),
                (
                    lookalike,
                    await Nobody.Status(
                        "POST auth/register/email",
                        new Registration(lookalike, "dee@example.com", Password)
                    )
                )
            );
        }

        // Looks are compared case for case: a capital I is a small l, never an L.
        Assert.Equal(200, await cy.Status("PUT ~/name", new CharacterNameBody("Ian")));
        Assert.Equal(
            (409, 200),
            (
                await Nobody.Status("POST auth/register/email", new Registration("lan", "dee@example.com", Password)),
                await Nobody.Status("POST auth/register/email", new Registration("Lan", "dee@example.com", Password))
            )
        );
    }

    [Fact]
    public async Task A_name_of_half_a_character_a_refused_word_in_lookalike_letters_or_a_pile_of_marks_is_refused()
    {
        // Sent as the JSON escapes that a hostile client writes, since a text of the test would be mended on its way.
        string Raw(string escapedName, string email) =>
            $$"""{"username": "{{escapedName}}", "email": "{{email}}", "password": "{{Password}}"}""";
        var marks = string.Concat(Enumerable.Repeat("\\u0301", 28));
        (string Name, int Status)[] tried =
        [
            ("Ash\\ud800", 422),
            ("\\udc00Ash", 422),
            // The refused word in Cyrillic, Greek, full-width and styled letters, under marks, and with a zero.
            ("Lord Gr\\u043e\\u0442", 422),
            ("Lord GR\\u039f\\u03a4", 422),
            ("Lord \\uff27\\uff52\\uff4f\\uff54", 422),
            ("Lord \\ud835\\udc06rot", 422),
            ("Lord G\\u0301r\\u0308o\\u0303t", 422),
            ("Lord Gr0t", 422),
            // Names in those scripts are names.
            ("\\u0418\\u0432\\u0430\\u043d", 200),
            ("\\u039d\\u03af\\u03ba\\u03bf\\u03c2", 200),
            // A few marks on a letter are writing; a pile of them is a smear.
            ("Ax\\u0301\\u0302\\u0303\\u0304", 200),
            ("Ax\\u0301\\u0302\\u0303\\u0304\\u0305", 422),
            ($"Ax{marks}", 422),
        ];
        foreach (var (index, (name, status)) in tried.Index())
            Assert.Equal(
                (name, status),
                (name, (await Nobody.Answer("POST auth/register/email", Raw(name, $"a{index}@example.com"))).Status)
            );

        // Half a character in an address is refused rather than stored as a replacement sign.
        Assert.Equal(
            400,
            (await Nobody.Answer("POST auth/register/email", Raw("Bea", "bea\\ud800@example.com"))).Status
        );
        Assert.Equal(
            401,
            (
                await Nobody.Answer("POST auth/login/email", """{"email": "bea\ud800@example.com", "password": "x"}""")
            ).Status
        );
    }

    [Fact]
    public async Task A_name_that_cannot_be_seen_is_refused()
    {
        var ash = await Join();
        // Drawn blank, a mark on no letter, a character of a private use or of none; sent as a hostile client escapes
        // them.
        string[] unseen =
        [
            "\\u2800",
            "\\u2800\\u2800Ash",
            "\\u0301",
            "Ash \\u0301x",
            "\\ue000",
            "Ash\\udb80\\udc00",
            "Ash\\u0378",
        ];
        foreach (var name in unseen)
            Assert.Equal((name, 422), (name, (await ash.Answer("PUT ~/name", $$"""{"name": "{{name}}"}""")).Status));
        Assert.Equal("ash", (await ash.Character()).Name);
    }

    [Fact]
    public async Task The_shipped_refused_words_are_refused_in_every_letter_that_Unicode_counts_as_looking_like_theirs()
    {
        await Restart(ContentFolder.Shipped);
        (string Name, int Status)[] tried =
        [
            // A small capital s, the lunate sigma, a Cherokee small s, a Lisu S and an s with a hook.
            ("\uA731hit", 422),
            ("\u03F2unt", 422),
            ("\uABAAlut", 422),
            ("\uA4E2LUT", 422),
            ("a\u0282\u0282hole", 422),
            // Whole words in Latin small capitals, most of which Unicode's table leaves out.
            ("\u0299\u026A\u1D1B\u1D04\u029C", 422),
            ("\uA731\u029C\u026A\u1D1B", 422),
            ("\uA730\u1D1C\u1D04\u1D0B", 422),
            ("\u1D04\u1D1C\u0274\u1D1B", 422),
            // Whole words in Cyrillic, Greek, Cherokee and Lisu capitals or small letters.
            ("\u0405\u041D\u0406\u0422", 422),
            ("\u0441unt", 422),
            ("\u039D\u0391\u0396\u0399", 422),
            ("\u13D4\u13BB\u13BE\u13D2\u13AC", 422),
            ("\u13F4\u13A5\u13A2\u13DF\u13BB", 422),
            ("\uA4D0\uA4F2\uA4D4\uA4DA\uA4E7", 422),
            ("\uA4EA\uA4EE\uA4E0\uA4D7\uA4F0\uA4E3", 422),
            ("\u051Dhore", 422),
            // Digits and letters that stand for others, and styled letters.
            ("NAZl", 422),
            ("Naz1", 422),
            ("\u24DD\u24D0\u24E9\u24D8", 422),
            ("\uFF26\uFF35\uFF23\uFF2B", 422),
            // Names in those scripts, and Latin ones near the words, are names.
            ("\u0418\u0432\u0430\u043D", 200),
            ("\u0405\u043E\u0440\u04BB\u0456\u0430", 200),
            ("\u03A3\u03BF\u03C6\u03AF\u03B1", 200),
            ("Whitney", 200),
            ("Dickens", 200),
            ("Shira", 200),
            // A capital I looks like a small l, and a capital L does not.
            ("SHIT", 422),
            ("Nazl\u0131can", 200),
            ("NAZLI", 200),
        ];
        foreach (var (index, (name, status)) in tried.Index())
        {
            // Each sign-up counts against the caller's hour.
            if (index % 20 == 19)
                Wait(TimeSpan.FromHours(1));
            var body = new Registration(name, $"a{index}@example.com", Password);
            Assert.Equal((name, status), (name, await Nobody.Status("POST auth/register/email", body)));
        }
    }

    [Fact]
    public async Task Sign_ups_at_once_with_one_name_are_numbered_as_one_after_another_would_be()
    {
        // The game sends the address as the name, so each of these asks for "ash".
        var signUps = Enumerable
            .Range(1, 8)
            .Select(index => $"ash@place{index}.example.com")
            .Select(email =>
                Nobody.Ask<UserModel>("POST auth/register/email", new Registration(email, email, Password))
            );
        var names = (await Task.WhenAll(signUps)).Select(user => user.Characters![0].Name).Order();

        Assert.Equal(["ash", "ash 2", "ash 3", "ash 4", "ash 5", "ash 6", "ash 7", "ash 8"], names);
        // A name that the player chose is theirs or refused, never numbered.
        var chosen = Enumerable
            .Range(1, 4)
            .Select(index =>
                Nobody.Status("POST auth/register/email", new Registration("Bea", $"b{index}@x.com", Password))
            );
        Assert.Equal([200, 409, 409, 409], (await Task.WhenAll(chosen)).Order());
    }

    [Fact]
    public async Task A_wrong_password_and_an_address_without_an_account_take_as_long_to_refuse()
    {
        await Join("ash");
        async Task<TimeSpan> Refusing(string email)
        {
            var started = Stopwatch.GetTimestamp();
            Assert.Equal(401, await Nobody.Status("POST auth/login/email", new LoginCredentials(email, "wrong")));
            return Stopwatch.GetElapsedTime(started);
        }

        // The two in turn, so that a busy spell of the machine falls on both alike, and the quickest of each: what else
        // the machine does only ever adds to a time, so the quickest is the nearest to the work of the check itself.
        var (wrong, unknown) = (TimeSpan.MaxValue, TimeSpan.MaxValue);
        for (var round = 1; round <= 12; round++)
        {
            wrong = Min(wrong, await Refusing("ash@example.com"));
            unknown = Min(unknown, await Refusing("nobody@example.com"));
            // Within the guesses that are allowed in a spell.
            if (round % 4 == 0)
                Wait(TimeSpan.FromMinutes(16));
        }
        static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;
        Assert.True(
            unknown * 3 > wrong,
            $"{unknown.TotalMilliseconds} ms for no account, {wrong.TotalMilliseconds} ms for a wrong password"
        );
    }

    [Fact]
    public async Task A_strangers_guesses_hold_back_the_stranger_and_new_places_but_never_the_owner_at_a_place_of_its_own()
    {
        // The owner came in from the test's own address; the strangers call from others.
        await Join("ash");
        var stranger = From("127.0.0.2");
        LoginCredentials Ash(string password) => new("ash@example.com", password);
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal(401, await stranger.Status("POST auth/login/email", Ash("wrong")));
        // Even the right password waits there, so that a guess cannot tell.
        Assert.Equal(429, await stranger.Status("POST auth/login/email", Ash(Password)));
        Assert.Equal(429, await From("127.0.0.3").Status("POST auth/login/email", Ash(Password)));
        Assert.Equal(200, await Nobody.Status("POST auth/login/email", Ash(Password)));

        // One source that guesses at many accounts is held back by itself.
        Wait(TimeSpan.FromMinutes(16));
        await Join("bea");
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal(
                401,
                await stranger.Status("POST auth/login/email", new LoginCredentials($"nobody{guess}@example.com", "x"))
            );
        Assert.Equal(429, await stranger.Status("POST auth/login/email", Ash(Password)));
        Assert.Equal(200, await From("127.0.0.3").Status("POST auth/login/email", Ash(Password)));
        Wait(TimeSpan.FromMinutes(16));
        Assert.Equal(200, await stranger.Status("POST auth/login/email", Ash(Password)));
    }

    [Fact]
    public async Task Wrong_passwords_sent_at_once_are_each_counted_before_any_is_checked()
    {
        await Join("ash");
        LoginCredentials Ash(string password) => new("ash@example.com", password);
        async Task<int> Checked(Func<int, Caller> from) =>
            (
                await Task.WhenAll(
                    Enumerable.Range(0, 40).Select(guess => from(guess).Status("POST auth/login/email", Ash("wrong")))
                )
            ).Count(status => status == 401);

        // Forty at once for one account from forty places: no more than the bound are tried against the hash.
        Assert.InRange(await Checked(guess => From($"127.0.1.{guess + 1}")), 1, 10);
        Assert.Equal(200, await Nobody.Status("POST auth/login/email", Ash(Password)));

        // And forty at once from one place, at one account and then at many.
        Wait(TimeSpan.FromMinutes(16));
        Assert.InRange(await Checked(_ => From("127.0.0.2")), 1, 10);
        Wait(TimeSpan.FromMinutes(16));
        await Join("bea");
        Assert.InRange(
            (
                await Task.WhenAll(
                    Enumerable
                        .Range(0, 40)
                        .Select(guess =>
                            From("127.0.0.3")
                                .Status(
                                    "POST auth/login/email",
                                    new LoginCredentials($"nobody{guess}@example.com", "x")
                                )
                        )
                )
            ).Count(status => status == 401),
            1,
            10
        );
        // A right password is given back its count: the owner, at a place of its own, logs in again and again.
        for (var login = 0; login < 12; login++)
            Assert.Equal(200, await Nobody.Status("POST auth/login/email", Ash(Password)));
    }

    [Fact]
    public async Task Guesses_at_a_place_of_the_owners_own_are_held_back_there_and_a_renewed_token_makes_no_place_known()
    {
        await Join("ash");
        LoginCredentials Ash(string password) => new("ash@example.com", password);
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal(401, await Nobody.Status("POST auth/login/email", Ash("wrong")));
        Assert.Equal(429, await Nobody.Status("POST auth/login/email", Ash("wrong")));
        Wait(TimeSpan.FromMinutes(16));
        var again = await Nobody.Ask<UserModel>("POST auth/login/email", Ash(Password));

        // The token is renewed somewhere else, as a thief who took it would; that place is still a stranger's.
        var thief = From("127.0.0.2", again);
        Assert.Equal(200, await thief.Status($"GET auth/token/refresh?user_id={again.Id}"));
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal(401, await From("127.0.0.3").Status("POST auth/login/email", Ash("wrong")));
        Assert.Equal(429, await thief.Status("POST auth/login/email", Ash(Password)));
        Assert.Equal(200, await Nobody.Status("POST auth/login/email", Ash(Password)));
    }

    [Fact]
    public async Task Flooding_the_server_with_accounts_or_logins_is_held_back_for_a_while()
    {
        await Join("ash");
        for (var login = 1; login < 60; login++)
            await LogIn("ash");
        Assert.Equal(
            429,
            await Nobody.Status("POST auth/login/email", new LoginCredentials("ash@example.com", Password))
        );
        Wait(TimeSpan.FromMinutes(1));
        await LogIn("ash");

        var unfit = new Registration("Bea", "not an address", Password);
        for (var registration = 0; registration < 20; registration++)
            Assert.Equal(400, await Nobody.Status("POST auth/register/email", unfit));
        Assert.Equal(429, await Nobody.Status("POST auth/register/email", unfit with { Email = "bea@example.com" }));
        Wait(TimeSpan.FromHours(1));
        await Nobody.Tell("POST auth/register/email", unfit with { Email = "bea@example.com" });
    }

    private sealed record Registration(string Username, string Email, string Password);

    [Fact]
    public async Task A_hostile_clients_account_calls_are_refused_before_anything_is_made_or_ended()
    {
        var ash = await Join("ash");
        (string Route, string Body, int Status)[] tried =
        [
            ("POST auth/register/email", """{"username": 5, "email": "a@x.com", "password": "secret"}""", 400),
            ("POST auth/register/email", """{"username": "Bea", "email": ["a@x.com"], "password": "secret"}""", 400),
            ("POST auth/register/email", """{"username": "Bea", "email": "a@x.com", "password": {"a": 1}}""", 400),
            ("POST auth/register/email", """{"username": "Bea", "email": "a@x.com"}""", 400),
            ("POST auth/register/email", """{"username": "Bea", "email": "ash@example.com", "password": "x1x"}""", 409),
            ("POST auth/login/email", """{"email": 5, "password": "correct horse"}""", 400),
            ("POST auth/login/email", """{"email": "ash@example.com", "password": ["correct horse"]}""", 400),
            ("POST auth/login/email", """[{"email": "ash@example.com", "password": "correct horse"}]""", 400),
            // A member given twice, whichever of the two a reader would take.
            (
                "POST auth/login/email",
                """{"email": "bea@x.com", "password": "correct horse", "email": "ash@example.com"}""",
                400
            ),
            (
                "POST auth/register/email",
                """{"username": "Cy", "email": "c@x.com", "password": "x1x", "email": "a@x.com"}""",
                400
            ),
            // An address longer than any account's, which each count of wrong passwords would keep whole.
            ("POST auth/login/email", $$"""{"email": "{{new string('a', 200_000)}}@x.com", "password": "x"}""", 400),
        ];
        foreach (var (route, body, status) in tried)
            Assert.Equal((route, body, status), (route, body, (await Nobody.Answer(route, body)).Status));
        // None of them made the account.
        await Nobody.Tell("POST auth/register/email", new Registration("Bea", "a@x.com", Password));

        // A token that logged out stays out, whatever is asked with it next, and the next login is a fresh one.
        await ash.Tell("POST auth/logout", new { UserId = "someone else" });
        Assert.Equal(401, await ash.Status($"GET auth/token/refresh?user_id={ash.User.Id}"));
        Assert.Equal(401, await ash.Status("POST rerariri/registry/enroll", new { UserId = ash.User.Id }));
        var again = await LogIn("ash");
        Assert.NotEqual($"{ash.User.AccessToken}", $"{again.User.AccessToken}");
        Assert.Equal(200, await again.Status("GET ~"));
    }

    [Fact]
    public async Task A_sign_up_that_fails_after_making_its_account_leaves_no_account_behind()
    {
        // The sign-up's last write, its token, fails.
        Server.Database.Execute(
            "CREATE TEMP TRIGGER no_tokens BEFORE INSERT ON tokens BEGIN SELECT RAISE(ABORT, 'no room'); END"
        );
        var signUp = Wire.Write(new Registration("Bea", "bea@example.com", Password));
        using (var http = new HttpClient())
        using (
            var failed = await http.PostAsync(
                new Uri(Server.Address, "auth/register/email"),
                new StringContent(signUp, System.Text.Encoding.UTF8, "application/json"),
                TestContext.Current.CancellationToken
            )
        )
            Assert.Equal(500, (int)failed.StatusCode);
        Server.Database.Execute("DROP TRIGGER temp.no_tokens");

        // Told that it failed, the player signs up again, and is not told that the address is taken.
        Assert.Equal((200, null), await Nobody.Answer("POST auth/register/email", signUp));
    }

    [Fact]
    public async Task A_restart_keeps_the_login_and_the_character_but_no_secret_is_on_disk()
    {
        var ash = await Join();
        await ash.Tell("PUT ~/name", new CharacterNameBody("Ashling"));
        var before = await ash.Character();
        Assert.Equal((Wand, 1), (before.HeldWand(), Assert.Single(before.Records.Records).Progress));
        var enrolment = await ash.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = ash.User.Id });

        await Restart();

        Assert.Equal(Wire.Write(before), Wire.Write(await ash.Character()));
        await Caller.Next<EnrollmentExpiredEvent>(
            await ash.Listen(enrolment.ListenerId),
            ReraririEventType.EnrollmentExpired
        );
        // The lock that the running server holds keeps nothing, and no other process may open it.
        var stored = string.Concat(
            Directory
                .GetFiles(DataFolder)
                .Where(file => Path.GetFileName(file) != GameServer.LockName)
                .Select(file => File.ReadAllText(file, Encoding.Latin1))
        );
        Assert.Contains("Ashling", stored);
        Assert.DoesNotContain(Password, stored);
        Assert.DoesNotContain($"{ash.User.AccessToken}", stored);
    }

    [Fact]
    public async Task A_token_ends_with_a_second_login_a_new_password_old_age_or_the_account()
    {
        var first = await Join();
        var stream = await first.Listen();
        var second = await LogIn("ash");
        await Caller.Next<ForceLogoutEvent>(stream, ReraririEventType.ForcedLogout);
        Assert.Equal((401, 200), (await first.Status("GET ~"), await second.Status("GET ~")));

        using (var operatorsView = new GameServices(new() { DataFolder = DataFolder, Content = Folder }))
            Assert.True(operatorsView.Accounts.SetPassword("ash@example.com", Password));
        Assert.Equal(401, await second.Status("GET ~"));

        var third = await LogIn("ash");
        Wait(TimeSpan.FromDays(91));
        Assert.Equal(401, await third.Status("GET ~"));

        var last = await LogIn("ash");
        await last.Tell($"DELETE game/user/{last.User.Id}/");
        Assert.Equal(401, await last.Status("GET ~"));
        await Join();
    }

    [Fact]
    public async Task Logging_out_ends_the_token_and_renewing_never_takes_one_past_a_year_from_its_login()
    {
        var ash = await Join();
        await ash.Tell("POST auth/logout");
        Assert.Equal(
            (401, 401, 401),
            (await ash.Status("GET ~"), await ash.Status("POST auth/logout"), await Nobody.Status("POST auth/logout"))
        );

        var again = await LogIn("ash");
        for (var renewal = 1; renewal <= 4; renewal++)
        {
            Wait(TimeSpan.FromDays(80));
            Assert.Equal(200, await again.Status($"GET auth/token/refresh?user_id={again.User.Id}"));
        }
        Wait(TimeSpan.FromDays(80));
        Assert.Equal(401, await again.Status($"GET auth/token/refresh?user_id={again.User.Id}"));
        await LogIn("ash");
    }

    [Fact]
    public async Task The_shipped_content_makes_a_character_and_is_served_whole()
    {
        await Restart(ContentFolder.Shipped);
        var ash = await Join();

        var content = await ash.Ask<Dictionary<string, object[]>>(
            "GET content/all?last_pulled_date=2099-01-01T00:00:00Z"
        );
        Assert.Equal(ContentFolder.Shipped.SharedTypes(), content.Keys);
        Assert.Single(await ash.Ask<LevelTable[]>("GET content/LevelTable"));
        Assert.NotEmpty(
            (await ash.Ask<StoreDeployment>("POST game/store/0/racks", new StoreRacksBody(ash.Id, []))).StoreRacks
        );
    }
}
