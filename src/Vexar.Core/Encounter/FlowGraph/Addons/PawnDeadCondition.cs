namespace Vexar.Core.Encounter;

/// <summary>Met when no pawn with one label lives.</summary>
public sealed class PawnDeadCondition : BaseCombatCondition
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    internal string _pawnLabel = AppConsts.BaddyLocalLabel;

    // Every count is traced, whatever the switch says: these checks are what a story's boss scene waits on.
    internal bool _showLog = true;

    public bool ShowLog => true;
    public bool AlwaysShowLog => true;

    // A boss that died before the fight began, in its own intro, still leads into its death scene: otherwise the
    // fight would wait for ever on the elemental that the scene was to bring.
    protected override void OnCombatStart()
    {
        CombatCancels += CombatWatch.LivesAndDeaths(_encounterWorld.Pawns, CheckPawns);
        CheckPawns();
    }

    private void CheckPawns()
    {
        var pawns = _encounterWorld.Pawns.GetAllWithLabel(_pawnLabel).ToArray();
        Log.Info(
            $"{nameof(PawnDeadCondition)}::CheckPawns @ "
                + Name
                + " "
                + string.Format(
                    "{0} pawns with label: {1}",
                    pawns.Length,
                    string.Join(", ", pawns.Select(pawn => pawn.DebugName))
                )
        );
        if (!pawns.Any(pawn => pawn.Stats.Is(CommonStat.IsAlive, Bool.True)))
            SetConditionMet(true);
    }
}
