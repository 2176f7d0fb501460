using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

/// <summary>Players held in memory between their changes: few enough, and let go when they go quiet.</summary>
public sealed class KeptPlayersTests : IDisposable
{
    private readonly Database _database = new(folder: null);
    private readonly ServerContent _content = new(Folder);
    private readonly StoppedClock _clock = new();
    private readonly Players _players;

    public KeptPlayersTests() =>
        _players = new(
            _database,
            _content,
            new PushHub(_clock),
            new ServerOptions { Clock = _clock, ChecksEveryPart = true }
        );

    [Fact]
    public async Task Many_players_who_each_call_once_are_not_all_kept_and_one_let_go_is_read_again_whole()
    {
        var accounts = Enumerable.Range(0, Players.MostKept * 4).Select(Create).ToList();
        foreach (var (index, account) in accounts.Index())
            await _players.Change(account, player => player.Character.Xp = index);

        Assert.InRange(_players.KeptCount, 1, Players.MostKept);
        // The first was let go long since; its change was saved, and it is read again as it was left.
        Assert.Equal(0L, await _players.Change(accounts[0], player => player.Character.Xp, xp => xp));
        Assert.Equal(17L, await _players.Change(accounts[17], player => player.Character.Xp, xp => xp));
    }

    [Fact]
    public async Task Players_who_have_gone_quiet_are_let_go()
    {
        var (ash, kit) = (Create(0), Create(1));
        await _players.Change(ash, player => player.Character.Xp = 5);
        _clock.Now += Players.QuietFor / 2;
        await _players.Change(kit, player => player.Character.Xp = 6);
        Assert.Equal(2, _players.KeptCount);

        _clock.Now += Players.QuietFor * 0.6;
        await _players.Change(kit, _ => { });

        Assert.Equal(1, _players.KeptCount);
        Assert.Equal(5L, await _players.Change(ash, player => player.Character.Xp, xp => xp));
    }

    [Fact]
    public async Task Changes_to_one_player_while_others_are_let_go_lose_nothing()
    {
        var ash = Create(0);
        var crowd = Enumerable.Range(1, Players.MostKept * 2).Select(Create).ToList();
        // The crowd's calls keep the sweep busy letting go, while ash's changes take their turns among them.
        var others = Task.WhenAll(crowd.Select(account => Task.Run(() => _players.Change(account, _ => { }))));
        var mine = Task.WhenAll(
            Enumerable.Range(0, 200).Select(_ => Task.Run(() => _players.Change(ash, player => player.Character.Xp++)))
        );
        await Task.WhenAll(others, mine);

        Assert.Equal(200L, await _players.Change(ash, player => player.Character.Xp, xp => xp));
    }

    [Fact]
    public async Task A_change_that_names_its_parts_saves_those_and_one_that_changes_another_fails_naming_it()
    {
        var ash = Create(0);
        await _players.Change(ash, player => player.Save.Location = new(51.5, -0.12));
        await _players.Change(ash, player => player.Save.Location = null, _ => true, "PUT here", ["location"]);

        var failure = await Assert.ThrowsAsync<Refusal>(() =>
            _players.Change(ash, player => player.Character.Xp = 9, _ => true, "PUT there", ["location"])
        );

        Assert.Contains("PUT there", failure.Message);
        Assert.Contains("'character.xp'", failure.Message);
        // Read again from what was stored: the location is gone, and the failed change left nothing.
        _players.Forget(ash);
        var (location, xp) = await _players.Change(
            ash,
            player => (player.Save.Location, player.Character.Xp),
            stored => stored
        );
        Assert.Null(location);
        Assert.NotEqual(9L, xp);
    }

    // In the running game a change to a part that its route does not name is not checked for. The player's whole
    // document is compared as it is let go, whether by going quiet or as the server stops: what the route missed is
    // stored then, and told, and a player whose routes named all they changed has nothing stored nor told.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_change_to_a_part_that_its_route_does_not_name_is_stored_as_the_player_is_let_go(bool isStopped)
    {
        var log = new CapturedLog();
        var players = new Players(_database, _content, new PushHub(_clock), new ServerOptions { Clock = _clock })
        {
            Log = log.CreateLogger("players"),
        };
        var (ash, kit, bo) = (Create(0), Create(1), Create(2));
        await players.Change(ash, player => player.Character.Xp = 1);
        await players.Change(ash, player => player.Character.Xp = 9, _ => true, "PUT there", ["location"]);
        await players.Change(ash, _ => { }, "GET here", []);
        // Sessions and pins, numbered as they are stored, and one of them paid as a battle's call names it.
        await players.Change(
            bo,
            player =>
            {
                foreach (var playable in Enumerable.Range(1, 3))
                {
                    player.Save.Sessions.Add(new() { Playable = playable, Expiry = DateTime.UnixEpoch });
                    player.Save.Pins.Add(new() { Playable = playable, Place = new(51.5, -0.12) });
                }
            }
        );
        await players.Change(
            bo,
            player =>
            {
                var session = player.Save.Sessions[1];
                session.Touch(player);
                session.Pulls[7] = 1;
                player.Save.Location = new(51.5, -0.12);
            },
            "PUT here",
            ["location"]
        );

        if (isStopped)
            players.Dispose();
        else
        {
            _clock.Now += Players.QuietFor;
            await players.Change(kit, _ => { });
            // Waits for the comparing, as a call of the player's own would.
            Assert.Equal(9L, await players.Change(ash, player => player.Character.Xp, xp => xp));
            players.Dispose();
        }

        var told = Assert.Single(log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Contains($"{ash.Id}", told.Text);
        Assert.Contains("'character.xp'", told.Text);
        Assert.Contains("GET here, PUT there", told.Text);
        Assert.DoesNotContain(log.Lines, line => line.Level > LogLevel.Warning);
        // Read afresh by another server, with every part checked.
        Assert.Equal(9L, await _players.Change(ash, player => player.Character.Xp, xp => xp));
        Assert.Equal(
            (1, 1),
            await _players.Change(
                bo,
                player => (player.Save.Sessions[1].Pulls[7], player.Save.Pins.Count / 3),
                read => read
            )
        );
    }

    [Fact]
    public async Task A_player_read_again_writes_only_the_parts_it_changes()
    {
        var ash = Create(0);
        // Read for the first time, the parts still in the first document are written as they are now.
        await _players.Change(ash, player => player.Character.Xp = 1);
        _database.Execute("CREATE TABLE written (part TEXT)");
        _database.Execute(
            "CREATE TRIGGER noting AFTER UPDATE ON player_parts BEGIN INSERT INTO written VALUES (new.part); END"
        );

        _players.Forget(ash);
        await _players.Change(ash, player => player.Character.Xp = 2);

        Assert.Equal(["character.xp"], _database.All(row => row.GetString(0), "SELECT part FROM written"));
    }

    [Fact]
    public async Task Records_kept_one_by_one_read_back_as_they_were_left_however_the_list_changed()
    {
        var ash = Create(0);
        static CharacterRecordModel[] Phrases(int count, int progress) =>
            [
                .. Enumerable
                    .Range(1, count)
                    .Select(length => new CharacterRecordModel(
                        [.. Enumerable.Repeat(new Id<ContentKeyword>(7), length)],
                        progress
                    )),
            ];
        Action<CharacterRecordArchiveModel>[] changes =
        [
            archive => archive.Records = Phrases(5, 1),
            archive => archive.Records[3] = new([new(8)], 9),
            archive => archive.Records = Phrases(2, 2),
            archive => archive.Id = new("another"),
            archive => archive.Records = [],
            archive => archive.Records = Phrases(3, 3),
            archive => archive.Records = Phrases(1, 4),
        ];
        await EachChangeReadsBackAsLeft(ash, player => player.Character.Records, changes, "character.records");
    }

    [Fact]
    public async Task Pins_kept_one_by_one_read_back_as_they_were_left_however_they_came_and_went()
    {
        var ash = Create(0);
        static SavedPin Pin(int playable) => new() { Playable = playable, Place = new(51.5, -0.12) };
        Action<List<SavedPin>>[] changes =
        [
            pins => pins.AddRange(Enumerable.Range(1, 6).Select(Pin)),
            pins => pins.RemoveRange(0, 2),
            pins => pins.RemoveAt(1),
            pins => pins[0].IsUsed = true,
            pins => pins.Add(Pin(7)),
            pins => pins.RemoveAt(pins.Count - 1),
            pins => pins.AddRange([Pin(8), Pin(9)]),
            // Nothing puts a pin before others now, but one that did would keep its place.
            pins => pins.Insert(1, Pin(11)),
            pins => pins.Reverse(),
            pins => pins.Clear(),
            pins => pins.Add(Pin(10)),
        ];
        await EachChangeReadsBackAsLeft(ash, player => player.Save.Pins, changes, PlayerParts.Pins);
    }

    // The sessions come and go as the pins do, and each carries what it paid, which a pull adds to. A change names
    // the whole list, or as a battle's calls do, only the sessions it changes, adds or drops. Some changes are made
    // on the player as kept since the last, some on one read afresh; after each, the file holds what the player in
    // memory holds, and a reading afresh finds the same.
    [Fact]
    public async Task Sessions_kept_one_by_one_are_stored_as_the_player_holds_them_however_they_came_and_went()
    {
        var ash = Create(0);
        static SavedSession Session(int playable) => new() { Playable = playable, Expiry = DateTime.UnixEpoch };
        static void Paid(Player player, int at)
        {
            var session = player.Save.Sessions[at];
            session.Touch(player);
            (session.Pulls[7], session.Receipts[$"{at}"]) = (session.Pulls.GetValueOrDefault(7) + 1, new());
        }
        static void Drop(Player player, int at)
        {
            player.Save.Sessions[at].Touch(player);
            player.Save.Sessions.RemoveAt(at);
        }
        static void Add(Player player, int playable)
        {
            var sessions = player.Save.Sessions;
            var session = Session(playable);
            session.Number = sessions.Count > 0 ? sessions[^1].Number + 1 : 0;
            sessions.Add(session);
            session.Touch(player);
        }
        static Action<Player> Whole(Action<List<SavedSession>> change) =>
            player =>
            {
                player.Touch(PlayerParts.Sessions);
                change(player.Save.Sessions);
            };
        (Action<Player> Change, bool IsReadAfresh)[] changes =
        [
            (Whole(sessions => sessions.AddRange(Enumerable.Range(1, 12).Select(Session))), false),
            (player => Paid(player, 2), false),
            (player => Drop(player, 0), true),
            (player => Add(player, 13), false),
            (
                player =>
                {
                    Drop(player, 4);
                    Paid(player, 5);
                },
                false
            ),
            (player => Paid(player, 4), false),
            (Whole(sessions => (sessions[^1].IsOver, sessions[^1].IsDoubled) = (true, true)), true),
            (player => Drop(player, player.Save.Sessions.Count - 1), false),
            // The last dropped and a new one added in the same call, which takes its number.
            (
                player =>
                {
                    Drop(player, player.Save.Sessions.Count - 1);
                    Add(player, 14);
                },
                false
            ),
            (Whole(sessions => sessions.RemoveAll(session => session.Playable % 2 == 0)), false),
            (Whole(sessions => sessions.Insert(0, Session(9))), true),
            (player => Paid(player, 0), false),
            (Whole(sessions => sessions.Clear()), false),
            (player => Add(player, 10), true),
        ];
        foreach (var (step, (change, isReadAfresh)) in changes.Index())
        {
            if (isReadAfresh)
                _players.Forget(ash);
            var left = await _players.Change(
                ash,
                player =>
                {
                    change(player);
                    return Wire.Write(player.Save.Sessions);
                },
                text => text,
                parts: []
            );

            var whole = await _players.Change(ash, player => Wire.Write(player.Save), text => text, parts: []);
            Assert.Equal((step, left), (step, Wire.Write(JObject.Parse(whole)["sessions"]!)));
            Assert.Equal((step, whole), (step, StoredDocument(ash)));
            if (step % 3 != 2)
                continue;
            _players.Forget(ash);
            Assert.Equal(
                (step, left),
                (step, await _players.Change(ash, player => Wire.Write(player.Save.Sessions), text => text, parts: []))
            );
        }
    }

    // The document as the file holds it, in the form the server writes it.
    private string StoredDocument(Account account)
    {
        var first = _database.First(
            row => row.GetString(0),
            "SELECT save FROM players WHERE account_id = $1",
            $"{account.Id}"
        )!;
        var parts = _database.All(
            row => (row.GetString(0), row.GetString(1)),
            "SELECT part, value FROM player_parts WHERE account_id = $1",
            $"{account.Id}"
        );
        return Wire.Write(PlayerSaveUpgrades.Read(PlayerParts.Assemble(first, parts), checksShape: false));
    }

    // Each change is made on a player read afresh, so that it names its part and writes no more, and what it left is
    // what a later reading finds.
    private async Task EachChangeReadsBackAsLeft<T>(Account ash, Func<Player, T> list, Action<T>[] changes, string part)
        where T : class
    {
        foreach (var (step, change) in changes.Index())
        {
            await _players.Change(ash, player => player.Character.Xp = step);
            var left = await _players.Change(
                ash,
                player =>
                {
                    change(list(player));
                    return Wire.Write(list(player));
                },
                text => text,
                parts: [part]
            );

            _players.Forget(ash);
            Assert.Equal(
                (step, left),
                (step, await _players.Change(ash, player => Wire.Write(list(player)), text => text, parts: []))
            );
        }
    }

    private Account Create(int index)
    {
        var account = new Account(
            new($"{index:x32}"),
            $"player{index}@example.com",
            $"player{index}",
            [],
            new($"{index + 1_000_000:x32}")
        );
        _database.Execute(
            "INSERT INTO accounts VALUES ($1, $2, $3, '', '[]', $4)",
            $"{account.Id}",
            account.Email,
            account.Username,
            $"{account.CharacterId}"
        );
        _database.Execute(
            "INSERT INTO players VALUES ($1, $2)",
            $"{account.Id}",
            _players.NewSave(account, isOnboarded: true)
        );
        return account;
    }

    public void Dispose()
    {
        _players.Dispose();
        _database.Dispose();
    }

    private sealed class StoppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
