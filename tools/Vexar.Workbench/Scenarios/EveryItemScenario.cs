using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Engine;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Fights with each item whose rules have a name, sees each rule act, and then looks for anything left of it.</summary>
internal sealed partial class EveryItemScenario : Scenario
{
    public override string Summary =>
        "Equips every named item in turn, fights with it, sees its rule act, and finds nothing left behind.";

    public override void Play(ScenarioRun run)
    {
        var arena = new Arena(run);
        var baseline = arena.Baseline();
        var charms = arena.Stage.Content.GetAll<Charm>().Where(charm => charm.RulesId.IsValid).ToList();
        run.Expect(charms.Count >= Checks.Count, "an item for every rule that is checked");
        foreach (var charm in charms.OrderBy(charm => charm.KestrumName))
        {
            var check = Checks.FirstOrDefault(pair => charm.KestrumName == pair.Key).Value;
            run.Expect(check is not null, $"a check for {charm.KestrumName}");
            arena.Fight(charm, check!);
        }
        run.ExpectEqual(baseline, arena.Baseline());
    }
}
