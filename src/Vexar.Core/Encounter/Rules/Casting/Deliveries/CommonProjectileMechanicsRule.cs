/*
 * Creates three projectile stats on the pawn, then registers a handler that runs when the pawn
 * sends a CreateDeliveryImpulse. The handler logs a warning for a stat it cannot find and hands
 * the impulse back as it came. The registration is held in _cancels, which Dispose clears before
 * the base class is disposed.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Gives a pawn its projectile stats, so that items and rules have them to change, and looks at them for every
/// delivery the pawn creates. No shot is changed by them yet.
/// </summary>
[BoundToRuleModel(typeof(CommonProjectileMechanicsRuleModel))]
public sealed class CommonProjectileMechanicsRule : PawnRuleController<CommonProjectileMechanicsRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The constructor body calls this, so it has to be resolved before that body runs.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    public CommonProjectileMechanicsRule(IPawnChassis chassis, CommonProjectileMechanicsRuleModel m)
        : base(chassis, m)
    {
        // The starting values are neutral: a multiplier of one and additions of zero. They exist
        // before the handler is registered, so its first lookup can find them.
        chassis.Stats.Create(CommonStat.ProjectilesSpeedMulti, MultiplierStatValue.One);
        chassis.Stats.Create(CommonStat.ProjectilesAddedCount, IntStatValue.Zero);
        chassis.Stats.Create(CommonStat.ProjectilesAddedPierce, IntStatValue.Zero);
        _cancels += _encounterRerariri.RegisterProcessAsSender<CreateDeliveryImpulse>(
            ImpulsePriority.Start,
            NodeLabelBuilder.LabelFor(this, "adds projectile stats"),
            chassis,
            ApplyAsReceiver_CreateDelivery
        );
    }

    public IEncounterImpulse ApplyAsReceiver_CreateDelivery(CreateDeliveryImpulse create, IImpulsePipeHandle handle)
    {
        var stats = Chassis.Stats;
        if (!stats.Get(CommonStat.ProjectilesSpeedMulti, out _))
            WarnMissing(CommonStat.ProjectilesSpeedMulti);
        // An impulse that forbids a change of count skips this lookup, so a missing count stat
        // goes unreported for it.
        if (create.AllowChangesToDeliveryCount && !stats.Get(CommonStat.ProjectilesAddedCount, out _))
            WarnMissing(CommonStat.ProjectilesAddedCount);
        if (!stats.Get(CommonStat.ProjectilesAddedPierce, out _))
            WarnMissing(CommonStat.ProjectilesAddedPierce);
        return create;
    }

    private static void WarnMissing(IStatKey key) =>
        Log.Warning(
            $"{nameof(CommonProjectileMechanicsRule)}::{nameof(ApplyAsReceiver_CreateDelivery)} "
                + string.Format("could not resolve stat @ {0}", key)
        );
}
