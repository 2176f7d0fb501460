namespace Vexar.Core.Encounter;

/// <summary>Met when the last caged pawn with a label is freed.</summary>
public sealed class PawnUncagedCondition : BaseCombatCondition
{
    internal string _pawnLabel = "elemental";

    protected override bool IsConditionMet => !AnyLabelled(_pawnLabel, CommonStat.IsCaged);

    protected override void OnCombatStart()
    {
        foreach (var pawn in Pawns.GetAllWithLabel(_pawnLabel))
            Watch(pawn);
        CombatCancels += Pawns.OnPawnAdded.Subscribe(Watch);
        SuppressIfAlreadyMet();
    }

    private void Watch(IPawnChassis pawn)
    {
        if (pawn.LocalLabel == _pawnLabel)
            CombatCancels += pawn.Stats.GetChangeEvent(CommonStat.IsCaged).Subscribe(OnCagedChanged);
    }

    private void OnCagedChanged(ValChange<bool> isCaged)
    {
        if (isCaged is { Old: true, New: false })
            CheckPawns();
    }
}
