namespace Vexar.Core.Encounter;

/// <summary>Makes every release that a pawn orders count as if it had spent one more crystal, which it need not have.</summary>
public sealed class AppendManaToCostPrm : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
    public Id<ManaCrystal> ManaId { get; set; }
}

[BoundToRuleModel(typeof(AppendManaToCostPrm))]
public sealed class AppendManaToCostRule : PawnRuleController<AppendManaToCostPrm>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    public AppendManaToCostRule(IPawnChassis chassis, AppendManaToCostPrm m)
        : base(chassis, m) =>
        _cancels += _encounterRerariri.RegisterProcessAsSender<CastOutroImpulse>(
            ImpulsePriority.Append,
            nameof(AppendManaToCostRule),
            chassis,
            (outro, _) => outro with { ExtraUnspentCost = outro.ExtraUnspentCost + new ImpulseCost([M.ManaId], 0) }
        );
}
