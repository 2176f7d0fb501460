namespace Vexar.Core.Encounter;

/// <summary>Met when no pawn with any of some labels lives.</summary>
public sealed class AllPawnsDeadCondition : BaseCombatCondition
{
    internal string[] _pawnLabels = [AppConsts.BaddyLocalLabel];

    protected override bool IsConditionMet => !_pawnLabels.Any(label => AnyLabelled(label, CommonStat.IsAlive));

    protected override void OnCombatStart()
    {
        WatchLivesAndDeaths();
        SuppressIfAlreadyMet();
    }
}
