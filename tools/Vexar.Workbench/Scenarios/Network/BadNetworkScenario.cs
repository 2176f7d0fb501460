using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The main road through a network that refuses, delays, cuts short and garbles calls, with a server that restarts:
/// each time the player is told, has a way on, and loses nothing that the game showed as theirs.
/// </summary>
internal sealed partial class BadNetworkScenario : Scenario
{
    // What the transport logs of a call that got no whole answer, of one whose answer it could not read, and of one
    // that the server would not take.
    private const string NoAnswer = "null response";

    // The reader tells a body cut short, or one whose member has the wrong shape, in its own words.
    private static readonly string[] Unreadable = ["is not JSON", "while parsing", "Unexpected end", "Error reading"];
    private const string Unavailable = "Service Unavailable";

    // What the push channel logs when its stream cannot be opened.
    private const string PushStreamLost = "OnError error";

    // What the server answers a heartbeat of an enrolment made before it restarted.
    private const string ListenerForgotten = "no such listener";

    private const string Refresh = "auth/token/refresh";
    private const string EmailLogin = "auth/login/email";
    private const string Playable = "game/playables/";
    private const string Outcome = "/outcome/";
    private const string Inactive = "/inactive";
    private const string Records = "character-records/records";
    private const string Purchase = "game/store/purchase";
    private const string PromoClaim = "game/promo/claim";

    private static readonly Target Alert = Target.With<PopUpAlertViewController>();
    private static readonly Target Login = Target.With<IntroLoginViewController>();
    private static readonly Target Inspection = Target.With<PopUpInspectItemViewController>();
    private static readonly Target Store = Target.With<PlayerStoreViewController>(view => view.Id.HasVal);
    private static readonly Target Settings = Target.With<PlayerSettingsViewController>(view => view.Id.HasVal);

    public override string Summary =>
        "Logs in, fights, gathers, buys, crafts, claims, changes slots and settings while calls fail and the server "
        + "restarts; each failure is told, a purchase its cause and then its end, and nothing shown as won is lost.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        var relay = game.UseFaultyRelay();
        var map = new MapTrip(run);
        // A developer, whom the server lets grant what a route needs.
        game.StartLoggedIn(new(Game.Email, Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev] });
        map.WaitForMap();

        SavedLoginFindsNoServer(run, relay, map);
        ServerRestartsUnderTheMap(run, map);
        BattlesThroughFaults(run, map);
        HarvestsThroughFaults(run, map);
        StoreLoadingThroughFaults(run);
        PurchaseThroughFaults(run);
        PromoCodeThroughFaults(run, map);
        CraftThroughFaults(run, map);
        QuestClaimThroughFaults(run, map);
        SlotChangesThroughFaults(run, map);
        SettingsThroughFaults(run, map);
        CallThroughFaults(run, map);
        UnreadMarksThroughFaults(run);

        // Whatever the game showed as the player's is the server's too: a clean start brings back the same.
        var shown = Belongings(run);
        relay.Disarm();
        game.Restart();
        // Nothing is spoiled now: each call is answered in the frame after it is sent, and the start loads in slices of
        // each frame's work, so the login takes the same frames on any seed and machine.
        run.WaitUntil(() => game.IsLoggedIn, 60, "the saved login after the faults");
        map.WaitForMap();
        var kept = Belongings(run);
        run.Trace($"shown before the new start: {shown}; on the server: {kept}");
        run.Expect(kept.Matches(shown), $"what the game showed as the player's ({shown}) on the server ({kept})");
        DeleteThroughFaults(run);
        run.Trace($"spoiled: {string.Join("; ", relay.Spoiled)}");
    }

    /// <summary>
    /// The saved login is refused at the door: the login screen opens without a word, and the player logs in by hand,
    /// through an answer that comes late and a first try that is cut short.
    /// </summary>
    private static void SavedLoginFindsNoServer(ScenarioRun run, FaultyRelay relay, MapTrip map)
    {
        var (game, player) = (run.Game, run.Player);
        Spoil(run, Fault.Refused, "GET", Refresh);
        game.Restart();
        run.WaitUntil(() => player.Sees(Login), 60, "the login screen");
        run.Expect(!player.Sees(Alert), "no alert over the login screen after a refused saved login");
        run.Shot("saved-login-refused");

        Spoil(run, Fault.CutShort, "POST", EmailLogin);
        LogInByHand(run);
        Dismiss(run, "login-cut-short");

        relay.Arm(Fault.Delayed, "POST", EmailLogin);
        LogInByHand(run);
        // A delayed answer holds the frames, not the game's time, so this login takes the frames of any other.
        run.WaitUntil(() => game.IsLoggedIn, 60, "the login that came late");
        map.WaitForMap();
    }

    /// <summary>The server stops while the map is open, and comes back: the map goes on, and pins arrive again.</summary>
    private static void ServerRestartsUnderTheMap(ScenarioRun run, MapTrip map)
    {
        var game = run.Game;
        var (calls, pinUpdates) = (game.Relay!.Calls.Count, game.PinUpdates);
        // A heartbeat that reaches the new server before the stream has enrolled again is refused, and enrols.
        using var forgotten = run.ExpectRefusalsWhile(ListenerForgotten);
        using (var down = run.ExpectErrorsWhile(NoAnswer))
        using (var stream = run.ExpectErrorsWhile(PushStreamLost))
        {
            // Long enough for a heartbeat and a sent location to meet the closed door.
            game.StopServer();
            run.StepFor(((ReraririConnectionSystem)Resolve.Find<IReraririConnection>()!).HeartbeatFrequency + 5);
            run.Shot("server-down");
            game.StartServer();
            run.StepFor(10);
            run.Trace($"{down.Count} calls failed while the server was down, and the push stream {stream.Count} times");
        }
        var made = game.Relay.Calls.Count - calls;
        run.Trace($"{made} calls while the server restarted");
        // In the game's 75 s of it, the stream tries again at 0.5, 1, 2, 4, 8, 16 and then 30 s apart, some seven times,
        // and a heartbeat and a location go once or twice each, with the enrolment as the stream comes back: forty would
        // be calls repeated without a wait, on any seed, as the waits are the frames' own time.
        run.Expect(made < 40, "no call to be tried again and again while the server is down");
        // The stream is back within its longest wait between tries (30 s) of the server's return, and the pins come by
        // it.
        run.WaitForPush(() => game.PinUpdates > pinUpdates, 60, "pins to arrive again after the restart");
        map.NearestInReach(_ => true, "pins on the map after the restart");
        run.Shot("server-back");
    }

    /// <summary>
    /// A battle whose playable is refused, one that comes late to an impatient player and whose booking on the way back
    /// fails, and one in which an enemy's outcome is cut short after the server paid it.
    /// </summary>
    private static void BattlesThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var imp = LoneImp(run, map);
        Spoil(run, Fault.Refused, "GET", Playable);
        map.Tap(imp);
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        Dismiss(run, "playable-refused");
        // The refusal has come, and been told, by the time its alert is put away; the map is left alone right after.
        run.WaitUntil(() => map.Flow.IsOpen && !map.Flow.PendingInteraction.HasVal, 10, "the map to be usable again");

        var trip = StartImpatiently(run, map, LoneImp(run, map));
        MainRoadScenario.Win(run, trip);
        // The fight's own outro delay, and the outcome's call, answered in the frame after it is sent.
        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 60, "the victory");
        player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot("victory");
        Spoil(run, Fault.Rubbish, "PUT", Inactive);
        Spoil(run, Fault.Unavailable, "PUT", Records);
        player.Press("Return to Map");
        // The records are sent again by themselves; the session that could not be closed is told of.
        Dismiss(run, "booking-failed");
        map.WaitForMap();
        run.Trace($"after the first battle: {Belongings(run)}");

        imp = LoneImp(run, map);
        var before = Belongings(run);
        Spoil(run, Fault.CutShort, "GET", Outcome);
        map.Tap(imp);
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        trip = WaitForFight(run);
        MainRoadScenario.Win(run, trip);

        // The server pays the imp's loot, but its answer breaks off on the way back. The game asks once more with the
        // same token, is told the loot it was paid, and shows it: no alert, and the loot at the fight's end.
        // The cut answer is asked again at once, so this is the outro's delay and two answers a frame each.
        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 60, "the victory after the cut outcome");
        player.WaitFor("Return to Map");
        run.StepFor(2);
        run.Shot("outcome-cut-short");
        run.Expect(
            !player.Sees(Alert),
            $"no alert for an outcome told on its second asking: {string.Join(" | ", Sight.Texts)}"
        );
        player.Press("Return to Map");
        map.WaitForMap();
        var after = Belongings(run);
        run.Trace($"before the cut outcome: {before}; after it: {after}");
        run.Expect(
            (after.Level, after.Xp).CompareTo((before.Level, before.Xp)) > 0,
            "the imp's experience, paid once its outcome was told again"
        );

        // This time both answers break off, as if the network had gone: the player is told once, and the fight ends
        // without the loot. Back on the map and left alone, the game asks again with the same token, and shows it then,
        // without a new start.
        imp = LoneImp(run, map);
        before = Belongings(run);
        Spoil(run, Fault.CutShort, "GET", Outcome, times: 2);
        map.Tap(imp);
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        trip = WaitForFight(run);
        MainRoadScenario.Win(run, trip);
        Dismiss(run, "outcome-lost-twice");
        // As above: both answers are in by the time the alert is put away.
        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 60, "the victory after the lost outcome");
        player.WaitFor("Return to Map");
        run.StepFor(1);
        player.Press("Return to Map");
        map.WaitForMap();
        var late = run.Game.Get<ILateClaims>();
        // The map asks again after the late claims' own wait of an idle map (5 s), and is answered a frame later.
        run.WaitUntil(() => late.Count == 0, 60, "the lost loot to be asked for again from the map");
        // Something never seen before among the loot is shown first.
        run.StepFor(2);
        while (player.Sees(Inspection))
        {
            run.Shot("outcome-told-late");
            player.Press(Target.With<BackWidget>().Within(Inspection));
            run.StepFor(1.5f);
        }
        after = Belongings(run);
        run.Trace($"before the lost outcome: {before}; after it: {after}");
        run.Expect(
            (after.Level, after.Xp).CompareTo((before.Level, before.Xp)) > 0,
            "the imp's experience, shown once the map asked for its loot again"
        );
    }

    /// <summary>
    /// Starts a battle whose playable comes late, pressing its button again and again while the game waits, as an
    /// impatient player would: one battle must start, from one call.
    /// </summary>
    private static BattleTrip StartImpatiently(ScenarioRun run, MapTrip map, PinChassis imp)
    {
        var relay = run.Game.Relay!;
        var start = Target.With<ActionWidget>().Within(MapTrip.PinPanel);
        map.Tap(imp);
        relay.Arm(Fault.Late, "GET", Playable);
        var asked = relay.Calls.Count(call => call.Contains(Playable, StringComparison.Ordinal));
        run.Player.Press(start);

        // The frames go on while the answer is awaited, which comes so much of the game's time late; three times that
        // has the level under way whatever the seed.
        var presses = 0;
        var trip = new BattleTrip(run);
        for (
            var frames = run.Host.FramesIn(3 * (float)relay.Delay.TotalSeconds);
            !trip.World.LevelO.Now.HasVal && frames > 0;
            frames--
        )
        {
            if (run.Player.CanPress(start))
            {
                run.Player.PressAt(run.Player.Locate(start));
                presses++;
            }
            run.Step();
        }
        run.Trace($"pressed the start {presses} more times while its answer was awaited");
        run.ExpectEqual(
            asked + 1,
            relay.Calls.Count(call => call.Contains(Playable, StringComparison.Ordinal)),
            "the calls for the pin's playable"
        );
        return WaitForFight(run);
    }

    private static BattleTrip WaitForFight(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        // The playable's call is answered a frame after it is sent (a late one within the relay's delay, awaited
        // above), the level loads in slices of each frame's work, and the title card stands 3.2 s.
        run.WaitUntil(
            () => trip.World.LevelO.Now.HasVal && trip.Graph.CurrentNode is CombatEfgNode,
            90,
            "the fight to start"
        );
        return trip;
    }

    /// <summary>
    /// A harvest whose playable is unavailable, one whose outcome is garbled, and one that is gathered but whose session
    /// cannot be closed.
    /// </summary>
    private static void HarvestsThroughFaults(ScenarioRun run, MapTrip map)
    {
        Harvest(run, map, Fault.Unavailable, Playable, "harvest-unavailable");
        Harvest(run, map, Fault.Rubbish, Outcome, "harvest-rubbish");
        Harvest(run, map, Fault.Refused, Inactive, "harvest-not-closed");
        run.Trace($"after the harvests: {Belongings(run)}");
    }

    private static void Harvest(ScenarioRun run, MapTrip map, Fault fault, string path, string shot)
    {
        var spot = Nearest(run, map, pin => pin.Props.Has("cache"), "a harvest spot");
        Spoil(
            run,
            fault,
            path == Playable ? "GET"
                : path == Outcome ? "GET"
                : "PUT",
            path
        );
        map.Tap(spot);
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        // A session that cannot be closed is only logged: what was gathered is the player's already.
        if (path == Inactive)
        {
            run.ExpectError("mapspace session marked inactive failed");
            bool IsGiven() => !map.Flow.Playables.IsBusy && map.Map.UserControl.AllowPinSelection;
            run.WaitUntil(() => IsGiven() || run.Player.Sees(Inspection), 20, "the gathering");
            if (!IsGiven())
            {
                run.Player.Press(Target.With<BackWidget>().Within(Inspection));
                run.WaitUntil(IsGiven, 20, "the map given back");
            }
            run.Shot(shot);
        }
        else
            Dismiss(run, shot);
        // The failure has been told by the time its alert is put away, and the harvest ends with it.
        run.WaitUntil(() => !map.Flow.PendingInteraction.HasVal, 20, "the harvest to end");
        run.StepFor(1);
    }

    /// <summary>Spoils the next call of a kind, and announces the error that the game logs of it.</summary>
    private static void Spoil(ScenarioRun run, Fault fault, string method, string path, int times = 1)
    {
        run.Game.Relay!.Arm(fault, method, path, times);
        for (var time = 0; time < times; time++)
            run.ExpectError(
                fault switch
                {
                    Fault.Rubbish => Unreadable,
                    Fault.Unavailable => [Unavailable],
                    _ => [NoAnswer],
                }
            );
    }

    /// <summary>The nearest lone imp, which a beginner's spark can beat: a battle of the lowest challenge.</summary>
    private static PinChassis LoneImp(ScenarioRun run, MapTrip map) =>
        Nearest(
            run,
            map,
            pin => pin.Pawns.Count > 0 && pin.Challenge.ChallengeRating == 0 && pin.InteractLoc.Now.Code == "pin/fight",
            "a lone imp"
        );

    /// <summary>
    /// The nearest pin of a kind, walked to when none is within reach. A call that failed takes its pin off the map, and
    /// the town may hold no other of that kind in sight: then the player walks on until one comes into view. A pin that
    /// goes while it is walked to gives way to the next.
    /// </summary>
    private static PinChassis Nearest(ScenarioRun run, MapTrip map, Func<PinChassis, bool> which, string what)
    {
        // A pin goes on the way only when its own time runs out, which the server set; two in a row are rare, but no
        // constant of the game rules out a third.
        const int Tries = 3;
        for (var tries = 1; ; tries++)
        {
            // A pin that the map has let go may still be fading out.
            var pin = map.FindOrExplore(
                pin =>
                    pin.CanInteract
                    && pin.PinSubject.PinModel.PlayableId.Length > 0
                    && map.Pins.TryGetChassis(pin.PinInstanceId).HasVal
                    && which(pin),
                what
            );
            var id = pin.PinInstanceId;
            if (!pin.IsInRange && !map.TryWalkTo(id))
            {
                // A creature whose time runs out goes while the player walks to it: the next one is sought.
                if (tries < Tries && !map.Pins.TryGetChassis(id).HasVal)
                {
                    run.Trace($"{what} went on the way to it: {id}");
                    continue;
                }
                map.WalkTo(id, 0);
            }
            map.ReadMail();
            // It may also go while the mail is read, and the map then lends its scene object to another pin.
            if (!map.Pins.TryGetChassis(id).HasValOut(out pin))
            {
                run.Expect(tries < Tries, $"{what} still on the map after the mail was read");
                run.Trace($"{what} went while the mail was read: {id}");
                continue;
            }
            run.Trace($"{what}: {pin.DebugName}");
            return pin;
        }
    }

    /// <summary>Reads the alert, and leaves it by its one way on.</summary>
    private static void Dismiss(ScenarioRun run, string? shot = null)
    {
        // A harvest that brings a thing never seen before shows it first, and the alert waits behind it.
        var back = Target.With<BackWidget>().Within(Alert);
        // The failure that the alert tells has come a frame after its call, or the relay's delay after it when late;
        // the alert then opens over the interface's own fade.
        run.WaitUntil(() => run.Player.Sees(back) || run.Player.Sees(Inspection), 15, "an alert");
        // One that stands over an item's pop-up, as a failed purchase's does, is read at once.
        while (!run.Player.CanPress(back) && run.Player.Sees(Inspection))
        {
            run.Trace($"inspected first: {string.Join(" | ", Sight.Texts)}");
            run.Player.Press(Target.With<BackWidget>().Within(Inspection));
            run.Player.WaitUntilGone(Inspection);
        }

        // It has slid into place once its button stands still.
        run.Player.Locate(back);
        run.StepFor(0.5f);
        if (shot is not null)
            run.Shot(shot);
        run.Trace($"alert: {string.Join(" | ", Sight.Texts)}");
        run.Player.Press(back);
        run.Player.WaitUntilGone(Alert);
    }

    /// <summary>
    /// Types the password and presses Enter. The login screen keeps the address, and leaving a field that is filled in
    /// would start a login by itself.
    /// </summary>
    private static void LogInByHand(ScenarioRun run)
    {
        var fields = run.Player.WaitFor(Login).GetAllInChildren<TextField>();
        run.ExpectEqual(Game.Email, fields[0].Text, "the address kept on the login screen");
        run.Player.Fill(fields[1], Game.Password);
        run.Player.Tap(Key.Enter);
    }

    private static Belonging Belongings(ScenarioRun run)
    {
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        var items = character
            .Inventory.GetAllItems()
            .Where(stack => stack.Quantity > 0)
            .GroupBy(stack => $"{stack.InventoryItemId}")
            .ToDictionary(group => group.Key, group => group.Sum(stack => stack.Quantity));
        var gold = character.Wallet.GetQuantity(ContentShorthand.IdOf<CurrencyModel>("gold"), 0);
        return new(
            character.Stats.Level,
            character.Stats.Xp,
            gold,
            items,
            [.. character.Mannequin.GetAllActive().Select(item => $"{item}").Order()],
            [
                .. character
                    .Quests.StandardQuests.Where(quest => quest.IsBookmarked)
                    .Select(quest => $"{quest.QuestId}")
                    .Order(),
            ],
            [.. character.ZedozMessageLogs.UnreadLogIds.Select(contact => $"{contact}").Order()],
            [.. character.ZedozContacts.Contacts.Select(contact => $"{contact}").Order()]
        );
    }

    /// <summary>
    /// What a character owns that the road can change, and what the player chose: the items worn, the quests
    /// bookmarked, the conversations left unread and the contacts on the device.
    /// </summary>
    private sealed record Belonging(
        int Level,
        long Xp,
        long Gold,
        Dictionary<string, int> Items,
        string[] Worn,
        string[] Bookmarked,
        string[] Unread,
        string[] Contacts
    )
    {
        /// <summary>
        /// Whether this holds the same as another. Each answer lost after the server acted is asked again or read
        /// back, so that the game shows no less than the server holds, and never more.
        /// </summary>
        public bool Matches(Belonging other) =>
            (Level, Xp, Gold) == (other.Level, other.Xp, other.Gold)
            && Items.Count == other.Items.Count
            && other.Items.All(item => Items.GetValueOrDefault(item.Key) == item.Value)
            && Worn.SequenceEqual(other.Worn)
            && Bookmarked.SequenceEqual(other.Bookmarked)
            && Unread.SequenceEqual(other.Unread)
            && Contacts.SequenceEqual(other.Contacts);

        public override string ToString() =>
            $"level {Level}, {Xp} xp, {Gold} gold, items: {string.Join(", ", Items.Select(item => $"{item.Value} {item.Key}").Order())}; "
            + $"worn: {string.Join(", ", Worn)}; bookmarked: {string.Join(", ", Bookmarked)}; unread: {string.Join(", ", Unread)}; contacts: {string.Join(", ", Contacts)}";
    }
}
