/*
 * Follows the caged stat of pawns under one label, those present when combat starts and those
 * added later, and becomes met once none of them is caged.
 */
namespace Vexar.Core.Encounter;

/// <summary>Met when the last caged pawn with a label is freed.</summary>
public sealed class PawnUncagedCondition : BaseCombatCondition
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    internal string _pawnLabel = "elemental";

    private bool IsConditionMet => !CombatWatch.AnyLabelled(_encounterWorld.Pawns, _pawnLabel, CommonStat.IsCaged);

    protected override void OnCombatStart()
    {
        foreach (var pawn in _encounterWorld.Pawns.GetAllWithLabel(_pawnLabel))
            Watch(pawn);
        CombatCancels += _encounterWorld.Pawns.OnPawnAdded.Subscribe(Watch);
        // If none is caged at the start, the condition is met without its event.
        if (IsConditionMet)
            SetConditionMetButSuppressEvent(true);
    }

    private void Watch(IPawnChassis pawn)
    {
        if (pawn.LocalLabel == _pawnLabel)
            CombatCancels += pawn.Stats.GetChangeEvent(CommonStat.IsCaged).Subscribe(OnCagedChanged);
    }

    private void OnCagedChanged(ValChange<bool> isCaged)
    {
        // Only a release can complete the condition, so being caged triggers no check.
        if (isCaged is { Old: true, New: false })
            CheckPawns();
    }

    private void CheckPawns()
    {
        if (IsConditionMet)
            SetConditionMet(true);
    }
}
