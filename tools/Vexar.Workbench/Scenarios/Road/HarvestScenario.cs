using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>A player walks by keys to a spot that was out of reach, and gathers what lies there.</summary>
internal sealed class HarvestScenario : Scenario
{
    public override string Summary =>
        "Walks with W, A, S and D to a harvest spot out of reach, taps it, collects it, reads what is new and keeps it.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();

        PinChassis? far = null;
        run.WaitUntil(
            () =>
                (
                    far = MapTrip
                        .Chassis()
                        .Where(pin => !pin.IsInRange && pin.PinSubject.PinModel.PlayableId.Length > 0 && IsHarvest(pin))
                        .MinBy(pin => pin.DistanceFromPlayerInMeters)
                )
                    is not null,
            // The server keeps six harvests within 450 m of the player, two of them within reach, and pushes them with
            // the map's first pins, held to the frame; the chassis take them in slices of the frames' work.
            60,
            "a harvest spot out of reach"
        );
        var id = far!.PinInstanceId;
        run.Trace($"walking to {far.DebugName}, {far.DistanceFromPlayerInMeters:0} m away");
        run.Shot("spot-out-of-reach");

        map.WalkTo(id);
        var spot = map.Pins.TryGetChassis(id).Val;
        run.StepFor(2);
        run.Shot("spot-in-reach");

        // A purse holds gold; a patch of herbs, things for the bag.
        var purse = spot.PinSubject.PinModel.DisplayName.Code == "pin/lost_purse";
        var what = purse ? "gold" : "things in the bag";
        var before = Haul(run, purse);
        map.Tap(spot);
        run.StepFor(1);
        run.Shot("harvest-panel");
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        // The outcomes are answered the frame after they are asked for, and the rewards fly over the loot's own timing,
        // a few seconds, with each new thing read and put away as it shows.
        var inspected = WaitUntilGathered(run, map, id, 30, "the spot to be gathered and gone", "harvest-new-thing");
        run.StepFor(2);
        run.Shot("harvested");
        var after = Haul(run, purse);
        run.Trace($"{what} {before} -> {after}, {inspected} new things shown");
        run.Expect(after > before, $"the spot's {what} with the player");

        // What was gathered is the server's too: it is still there after a new start.
        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        run.ExpectEqual(after, Haul(run, purse), $"the {what} kept");

        CarriedOverHarvest(run, map);
    }

    /// <summary>
    /// A harvest that a battle's result carries over to its spot plays by itself once the map is back, with no pin
    /// picked; when it is over the spot is gone, the eye is at the foot of the map and pins can be
    /// picked again.
    /// </summary>
    private static void CarriedOverHarvest(ScenarioRun run, MapTrip map)
    {
        var spot = map.NearestInReach(IsHarvest, "a harvest spot within reach");
        var id = spot.PinInstanceId;
        var pending = new MapFlow.PendingPinInteraction(id.Some(), default, default);
        run.Trace($"carrying a harvest of {spot.DebugName} over to the next map");
        map.Flow.End(() => run.Game.Main.DoMap(false, pending.Some(), default));
        // From the moment the new map is laid out until the carried harvest plays, no pin can be picked.
        var framesWaited = 0;
        var framesPickable = 0;
        bool Watched(bool done)
        {
            if (!pending.HasOccured && map.MapO.HasValOut(out var shown))
            {
                framesWaited++;
                if (shown.UserControl.AllowPinSelection)
                    framesPickable++;
            }
            return done;
        }
        // As the first map's load: outside work that each frame waits for, and slices of each frame's work.
        run.WaitUntil(() => Watched(map.Flow.IsOpen && map.Flow.HasAllLoadCompleted), 120, "the map back");
        // The carried interaction is played in the frame that its pin stands on the new map again, pushed with the
        // map's first pins; it then plays as the harvest above.
        run.WaitUntil(() => Watched(pending.HasOccured), 60, "the carried-over harvest to start");
        run.Trace($"{framesWaited} frames of the new map before the carried-over harvest, {framesPickable} pickable");
        run.Expect(framesWaited > 0 && framesPickable == 0, "no pin pickable while the carried-over harvest waits");
        WaitUntilGathered(run, map, id, 60, "the carried-over harvest to be gathered", "carried-over-new-thing");
        run.Player.WaitUntilGone(Target.With<PopUpLoadingViewController>());
        run.StepFor(2);
        run.Shot("carried-over-harvest");
        run.Expect(run.Player.Sees(Target.With<MapCharacterStatusWidget>()), "the eye back after the harvest");
        run.Expect(map.Map.UserControl.AllowPinSelection, "pins to be pickable again");
    }

    private static bool IsHarvest(PinChassis pin) => pin.Props.Has("cache");

    /// <summary>
    /// Waits for the spot to go. A thing never seen before is shown as it comes, and the player reads it and puts it
    /// away; answers how many were shown.
    /// </summary>
    private static int WaitUntilGathered(
        ScenarioRun run,
        MapTrip map,
        PinInstanceId id,
        float seconds,
        string what,
        string shot
    )
    {
        var (player, inspected) = (run.Player, 0);
        for (
            var frames = run.Host.FramesIn(seconds);
            frames > 0 && (map.Pins.Contains(id) || player.Sees(Inspection));
            frames--
        )
        {
            if (player.Sees(Inspection))
            {
                if (inspected++ == 0)
                    run.Shot(shot);
                run.Trace($"inspected: {string.Join(" | ", Sight.Texts)}");
                player.Press(Target.With<BackWidget>().Within(Inspection));
                player.WaitUntilGone(Inspection);
            }
            run.Step();
        }
        run.Expect(!map.Pins.Contains(id), what);
        return inspected;
    }

    private static readonly Target Inspection = Target.With<PopUpInspectItemViewController>();

    /// <summary>The gold in the wallet, or how many things lie in the bag.</summary>
    private static long Haul(ScenarioRun run, bool purse)
    {
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        return purse
            ? character.Wallet.GetQuantity(ContentShorthand.IdOf<CurrencyModel>("gold"), 0)
            : character.Inventory.GetAllItems().Sum(stack => (long)stack.Quantity);
    }
}
