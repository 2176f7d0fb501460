using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Engine;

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
    }

    private static bool IsHarvest(PinChassis pin) => pin.Props.Has("cache");
}
