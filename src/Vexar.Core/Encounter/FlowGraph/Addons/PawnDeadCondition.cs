namespace Vexar.Core.Encounter;

/// <summary>Met when no pawn with one label lives.</summary>
public sealed class PawnDeadCondition : BaseCombatCondition
{
    internal string _pawnLabel = AppConsts.BaddyLocalLabel;

    protected override bool IsConditionMet => !AnyLabelled(_pawnLabel, CommonStat.IsAlive);

    protected override void OnNodeStart() => WatchLivesAndDeaths();
}
