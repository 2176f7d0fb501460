/*
 * Overwrites the pawn's WardOverlayMat stat once, while the rule is built.
 */
namespace Vexar.Core.Encounter;

/// <summary>Draws a pawn's ward with another material.</summary>
[BoundToRuleModel(typeof(SetWardMatRuleModel))]
public sealed class SetWardMatRule : PawnRuleController<SetWardMatRuleModel>
{
    public static bool ShowLog => false;

    public SetWardMatRule(IPawnChassis chassis, SetWardMatRuleModel m)
        : base(chassis, m)
    {
        // The stat must exist by now, since this rule never creates it; on a pawn without it, the
        // rule only leaves a log line.
        if (chassis.Stats.Has(CommonStat.WardOverlayMat))
            chassis.Stats.Set(CommonStat.WardOverlayMat, m.WardMatId);
        else
            Log.Info(
                $"{nameof(SetWardMatRule)} @ {chassis.DebugName} could not apply, does not have {CommonStat.WardOverlayMat}'"
            );
    }
}
