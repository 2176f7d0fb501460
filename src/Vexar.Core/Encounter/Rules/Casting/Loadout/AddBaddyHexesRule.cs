/*
 * Runs once, while the rule is being constructed: each entry draws an id, has its hex looked up
 * and created, and the results are appended to the pawn's hex loadout in one go. An entry that
 * fails is left out and the rest still go in.
 */
namespace Vexar.Core.Encounter;

/// <summary>Appends hexes to an enemy's loadout. List it after the rule that builds the loadout.</summary>
public sealed class AddBaddyHexesRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
    public AiHexEntry[] Hexes { get; set; } = [];
}

[BoundToRuleModel(typeof(AddBaddyHexesRuleModel))]
public sealed class AddBaddyHexesRule : PawnRuleController<AddBaddyHexesRuleModel>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IHexFactory _hexFactory = null!;

    public AddBaddyHexesRule(IPawnChassis chassis, AddBaddyHexesRuleModel m)
        : base(chassis, m) => ProcessHexIds(m.Hexes);

    private void ProcessHexIds(AiHexEntry[] entries)
    {
        var stats = Chassis.Stats;
        // Checked before the loop because TakeHexId needs a loadout that exists.
        if (!stats.Get(RuntimeStat.HexLoadout, out var loadout))
        {
            Log.Error(
                $"{nameof(AddBaddyHexesRule)}::ProcessHexIds Chassis '{Chassis.LocalizedTitle}' has no {RuntimeStat.HexLoadout} stat"
            );
            return;
        }

        var index = loadout.Content.Length + 1;
        List<HexLoadoutStatValue.Element> added = [];
        foreach (var entry in entries)
        {
            // Every entry takes its number, even one whose hex the content lacks.
            var id = stats.TakeHexId(RuntimeStat.HexLoadout);
            if (!_contentRepo.TryGetOut(entry.Hex, out var model))
            {
                Log.Error(
                    $"{nameof(AddBaddyHexesRule)}::ProcessHexIds @ {Chassis.DebugName} names a missing hex @ '{entry.Hex}'"
                );
                continue;
            }
            var config = HexInstanceConfig.GetBaddy(stats.ManaProtocol, entry.Some(), index);
            // A hex the factory cannot make leaves no dummy behind, unlike in HasHexLoadoutRule.
            if (_hexFactory.Create(Chassis, id, model, config) is { } hex)
                added.Add(new(hex, index, entry.HexWeightMulti));
        }
        // AddHexes reads the stat afresh. The loadout variable above dates from before the ids
        // were drawn, and writing it back would undo their counting.
        stats.AddHexes(RuntimeStat.HexLoadout, [.. added]);
    }
}
