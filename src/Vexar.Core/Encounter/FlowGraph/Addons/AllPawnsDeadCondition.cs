namespace Vexar.Core.Encounter;

/// <summary>Met when no pawn with any of some labels lives.</summary>
public sealed class AllPawnsDeadCondition : BaseCombatCondition
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    internal string[] _pawnLabels = [AppConsts.BaddyLocalLabel];

    private bool IsConditionMet =>
        !_pawnLabels.Any(label => CombatWatch.AnyLabelled(_encounterWorld.Pawns, label, CommonStat.IsAlive));

    // What is already so when a fight starts is no news.
    protected override void OnCombatStart()
    {
        CombatCancels += CombatWatch.LivesAndDeaths(_encounterWorld.Pawns, CheckPawns);
        if (IsConditionMet)
            SetConditionMetButSuppressEvent(true);
    }

    // The event comes only as the flag turns true.
    private void CheckPawns()
    {
        if (IsConditionMet)
            SetConditionMet(true);
    }
}
