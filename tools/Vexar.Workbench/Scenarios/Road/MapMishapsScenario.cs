using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Pins that run out under the player's hand, as they are started and with their panel open, a mail over a pin's
/// panel, a server restart, and a jump far away.
/// </summary>
internal sealed class MapMishapsScenario : Scenario
{
    private const int PinLifeSeconds = 40;

    public override string Summary =>
        "A pin that runs out as it is started, one that runs out under its open panel, a mail that opens over a pin's panel, a server that restarts under the map, and a jump far away that builds it again: the map stays usable and pins come again.";

    public override void Play(ScenarioRun run)
    {
        var developer = new NewAccount(Game.Email, Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev] };
        var map = new MapTrip(run);
        run.Game.StartLoggedIn(developer);
        map.WaitForMap();

        StartAPinAsItRunsOut(run, map);
        APinRunsOutUnderItsPanel(run, map);
        AMailOverAPinsPanel(run, map);
        RestartTheServer(run, map);
        JumpFarAway(run, map);
    }

    /// <summary>Fight is pressed a moment before the pin's end; it ends while the camera flies in, and the server refuses it.</summary>
    private static void StartAPinAsItRunsOut(ScenarioRun run, MapTrip map)
    {
        var planted = Plant(run, "imp", 25);
        var id = new PinInstanceId(planted.InstanceId);
        // The planted pin's push is held to the frame, and the chassis is made in slices of the frames' work; it stands
        // 25 m off, inside the player's sight, so it is within reach in the frame that it measures its distance.
        run.WaitUntil(() => map.Pins.TryGetChassis(id).HasVal, 30, "the planted pin on the map");
        var pin = (PinChassis)map.Pins.TryGetChassis(id).Val;
        run.WaitUntil(() => pin.IsInRange && pin.CanInteract, 30, "the planted pin within reach");
        map.Tap(pin);
        run.Shot("running-out-pin");

        var clock = run.Game.Get<IDeviceLocalTime>();
        // The pin was planted, on the clock that the frames step, to last PinLifeSeconds from a frame before this wait
        // begins, so its last moment comes within them however few frames the planting took.
        run.WaitUntil(
            () => (planted.ExpiryDate - clock.UtcNow).TotalSeconds < 0.4,
            PinLifeSeconds,
            "the pin's last moment"
        );
        // The server says so, and the web layer writes the refusal down as a line of information.
        run.ExpectRefusal("There is no such pin");
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.WaitFor(alert);
        run.StepFor(1);
        run.Shot("running-out-refused");
        run.Player.Tap(Key.Space);
        run.Player.WaitUntilGone(alert);
        run.StepFor(1);

        run.Expect(!map.Pins.Contains(id), "the pin that ran out gone from the map");
        ExpectUsable(run, map, "after the refused pin");
    }

    /// <summary>The pin runs out while its panel is open: the panel goes with it, and the map is left as it was.</summary>
    private static void APinRunsOutUnderItsPanel(ScenarioRun run, MapTrip map)
    {
        var planted = Plant(run, "imp", 30);
        var id = new PinInstanceId(planted.InstanceId);
        // As for the first: pushed, made in slices, and planted inside the player's sight.
        run.WaitUntil(() => map.Pins.TryGetChassis(id).HasVal, 30, "the second planted pin on the map");
        var pin = (PinChassis)map.Pins.TryGetChassis(id).Val;
        run.WaitUntil(() => pin.IsInRange && pin.CanInteract, 30, "the second planted pin within reach");
        map.Tap(pin);

        var clock = run.Game.Get<IDeviceLocalTime>();
        // As for the first: it was planted to last PinLifeSeconds from a frame before this wait begins.
        run.WaitUntil(() => clock.UtcNow > planted.ExpiryDate, PinLifeSeconds, "the pin's end");
        run.StepFor(1);
        run.Shot("ran-out-under-its-panel");
        run.Expect(!map.Pins.Contains(id), "the pin gone when it ran out");
        run.Player.WaitUntilGone(MapTrip.PinPanel);
        ExpectUsable(run, map, "after the pin ran out under its panel");
    }

    /// <summary>
    /// The map counts as left alone while a pin is picked, so a mail may open over the pin's panel. The way back from
    /// the mail gives the whole header and the folded eye, though the pin is still picked; letting go of it keeps the eye.
    /// </summary>
    private static void AMailOverAPinsPanel(ScenarioRun run, MapTrip map)
    {
        var outfitter = new Outfitter(run, new BattleTrip(run));
        // The mail of the second level leads on to a purse, whose end lets go of any pin: it is read on the bare map.
        outfitter.SetLevel(2);
        MainRoadScenario.OpenLevelUpMail(run, 2);
        var pin = map.NearestInReach(_ => true, "a pin within reach for the mail");
        map.Tap(pin);
        run.Player.WaitFor(MapTrip.PinPanel);
        // The visitor's grant of the third level is a mail that leads nowhere.
        outfitter.SetLevel(3);
        // This map has stood idle past its first 5 s, so the mail clock looks in within its next 3 s.
        run.WaitUntil(() => run.Player.Sees("Return to Map"), 30, "the visitor's mail over the pin's panel");
        run.StepFor(2);
        run.Shot("mail-over-a-panel");
        run.Player.Press("Return to Map");
        run.Player.WaitUntilGone("Return to Map");
        run.Player.WaitFor(Target.With<PopUpEyeNavigationHubViewController>());
        run.StepFor(1);
        run.Shot("eye-back-after-the-mail");
        run.Expect(
            map.Map.UserControl.Selection == ((IPlayablePinChassis)pin).Some() && !run.Player.Sees(MapTrip.PinPanel),
            "the pin still picked, with the eye at the foot of the map, after the mail"
        );
        map.Map.UserControl.SelectPin(default);
        ExpectUsable(run, map, "after the mail over a panel");
    }

    /// <summary>
    /// The server goes away under the open map and comes back: the map goes on meanwhile, a pin planted afterwards is
    /// pushed to it, and a pin can be picked again.
    /// </summary>
    private static void RestartTheServer(ScenarioRun run, MapTrip map)
    {
        var game = run.Game;
        // What the transport and the push channel write down while nothing answers them.
        using (run.ExpectErrorsWhile("null response"))
        using (run.ExpectErrorsWhile("OnError error"))
        {
            game.StopServer();
            // The map goes on in its own frames; in 15 s the calls that it makes meanwhile fail, each in the frame
            // after it is sent.
            run.StepFor(15);
            run.Expect(
                map.Flow.IsOpen && map.Map.UserControl.AllowPinSelection,
                "the map open while the server is away"
            );
            game.StartServer();
            run.StepFor(10);
        }

        // The new server knows nothing of the listener that the game had enrolled, until the game enrols again.
        using (run.ExpectRefusalsWhile("There is no such listener"))
        using (run.ExpectErrorsWhile("OnError error"))
        {
            var planted = Plant(run, "imp", 40);
            run.WaitForPush(
                () => map.Pins.TryGetChassis(new(planted.InstanceId)).HasVal,
                // The stream tries again by itself, at most 30 s apart, and is told at once to enrol again: well
                // before the minute of a heartbeat.
                45,
                "a pin planted after the restart on the map"
            );
        }
        ExpectUsable(run, map, "after the restart");
        run.Shot("server-back");
    }

    /// <summary>
    /// The player is suddenly far away, further than the map's scene can reach from where it was laid out: the map is
    /// built again about the new place, and pins can be picked there.
    /// </summary>
    private static void JumpFarAway(ScenarioRun run, MapTrip map)
    {
        var before = map.Map;
        var location = run.Game.Get<IDeviceLocation>();
        location.SetOverrideLocation(location.Location.GetWithRangeAndBearingDelta(60_000, 90));
        run.WaitUntil(
            () => map.MapO.HasValOut(out var now) && now != before,
            30,
            "the map to be built again about the far place"
        );
        map.WaitForMap();
        run.Expect(map.Map.UserControl.AllowPinSelection, "pins can be picked after the jump");
        run.Shot("far-away");
    }

    /// <summary>Pins can be picked and their panel opens, and pressing the ground lets them go.</summary>
    private static void ExpectUsable(ScenarioRun run, MapTrip map, string when)
    {
        run.Expect(map.Map.UserControl.AllowPinSelection, $"pins can be picked {when}");
        var pin = map.NearestInReach(_ => true, $"a pin within reach {when}");
        map.Tap(pin);
        run.Player.WaitFor(MapTrip.PinPanel);
        map.Map.UserControl.SelectPin(default);
        run.Player.WaitUntilGone(MapTrip.PinPanel);
    }

    /// <summary>A developer's pin of the named kind, a few metres north of the player, that lasts a short while.</summary>
    private static PinModel Plant(ScenarioRun run, string kind, float metres)
    {
        var game = run.Game;
        var api = game.Get<IPinApi>();
        DevSpawnablePlayable? playable = null;
        api.DevPullSpawnablePins(
            new FailableRequest<DevSpawnablePlayableCollection>(
                listed => playable = listed.Playables.First(p => p.KestrumName.Contains(kind)),
                Log.Exception
            )
        );
        // Frames wait for the server's answer, so it comes in the frame after the call.
        run.WaitUntil(() => playable is not null, 30, "the playables that can be planted");
        PinModel? planted = null;
        api.DevSpawnPin(
            playable!,
            game.Get<IDeviceLocation>().Location.GetWithRangeAndBearingDelta(metres, 0),
            PinLifeSeconds,
            game.Get<IUserPresence>().CharacterId,
            new FailableRequest<PinModel>(pin => planted = pin, Log.Exception)
        );
        // As above, answered the frame after.
        run.WaitUntil(() => planted is not null, 30, "the planted pin");
        return planted!;
    }
}
