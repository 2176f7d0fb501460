using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Engine;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>A player walks by keys to a spot that was out of reach, and gathers what lies there.</summary>
internal sealed class HarvestScenario : Scenario
{
    public override string Summary =>
        "Walks with W, A, S and D to a harvest spot out of reach, taps it, collects it and keeps it.";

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

        var wallet = game.Get<IUserPresence>().LocalCharacterO.Val.Wallet;
        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var before = wallet.GetQuantity(gold, 0);
        map.Tap(spot);
        run.StepFor(1);
        run.Shot("harvest-panel");
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        run.WaitUntil(() => !map.Pins.Contains(id), 30, "the spot to be gathered and gone");
        run.StepFor(2);
        run.Shot("harvested");
        var after = wallet.GetQuantity(gold, 0);
        run.Trace($"gold {before} -> {after}");
        run.Expect(after > before, "the purse's gold in the wallet");

        // What was gathered is the server's too: it is still there after a new start.
        game.Restart();
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        run.ExpectEqual(
            after,
            game.Get<IUserPresence>().LocalCharacterO.Val.Wallet.GetQuantity(gold, 0),
            "the gold kept"
        );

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
        run.WaitUntil(() => map.Flow.IsOpen && map.Flow.HasAllLoadCompleted, 120, "the map back");
        run.WaitUntil(() => pending.HasOccured, 60, "the carried-over harvest to start");
        run.WaitUntil(() => !map.Pins.Contains(id), 60, "the carried-over harvest to be gathered");
        run.Player.WaitUntilGone(Target.With<PopUpLoadingViewController>());
        run.StepFor(2);
        run.Shot("carried-over-harvest");
        run.Expect(run.Player.Sees(Target.With<MapCharacterStatusWidget>()), "the eye back after the harvest");
        run.Expect(map.Map.UserControl.AllowPinSelection, "pins to be pickable again");
    }

    private static bool IsHarvest(PinChassis pin) => pin.Props.Has("cache");
}
