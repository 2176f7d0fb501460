using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Grants a developer's character every item whose rules have a name and equips one at a time in a charm slot. Each
/// goes into a real fight, started from a pin on the map, where its rule is seen to act, against what the same fight
/// shows without it; after each fight the main scene must hold nothing of it, and a last fight without items must
/// find the player as the first one did.
/// </summary>
internal sealed partial class EveryItemScenario : Scenario
{
    public override string Summary =>
        "Equips every named item in turn, fights with it from a pin, sees its rule act, and finds nothing left behind.";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        var outfitter = new Outfitter(run, trip);
        var map = new MapTrip(run);
        outfitter.LogIn();
        map.WaitForMap();
        outfitter.SetLevel(CharmSlot.Values.Max(slot => slot.RequiredLevel));
        var charms = run
            .Game.Get<IContentRepo>()
            .GetAll<Charm>()
            .Where(charm => charm.RulesId.As<PawnRuleBundle>().IsValid)
            .OrderBy(charm => charm.KestrumName)
            .ToArray();
        run.Expect(charms.Length >= Checks.Count, "an item for every rule that is checked");
        outfitter.Give(charms);
        var leftovers = Leftovers.Settled(run);

        var plain = Baseline.Measure(new ItemBattle(run, trip, map, "baseline"));
        run.ExpectEqual(leftovers, Leftovers.Count(run), "nothing left of the fight without items");
        foreach (var charm in charms)
        {
            var name = charm.KestrumName;
            run.Expect(Checks.TryGetValue(name, out var check), $"a check for {name}");
            outfitter.Equip([CharmSlot.First], [charm]);
            // The character's own pawn, which its sheet reads, takes up the item's rules as it is put on: what the
            // fight leaves is counted from there.
            var worn = Leftovers.Count(run);
            var battle = new ItemBattle(run, trip, map, name);
            run.Expect(battle.HasRulesOf(charm), $"the rules of {name} on the player's pawn");
            check!(battle, plain);
            battle.Leave();
            run.ExpectEqual(worn, Leftovers.Count(run), $"nothing left of the fight with {name}");
        }

        outfitter.Equip([CharmSlot.First], []);
        var again = new ItemBattle(run, trip, map, "baseline-again");
        run.ExpectEqual(plain.Player, Vitals.Of(again.Player), "the player as before the items");
        again.Leave();
        run.ExpectEqual(leftovers, Leftovers.Count(run), "nothing left of the items once they are taken off");
        run.Trace($"all {charms.Length} items acted and left nothing behind");
    }
}
