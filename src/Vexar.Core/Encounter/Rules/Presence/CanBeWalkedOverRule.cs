namespace Vexar.Core.Encounter;

/// <summary>Lets others step onto a pawn's cell, and tells the pawn when they do.</summary>
public sealed class CanBeWalkedOverRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
}

[BoundToRuleModel(typeof(CanBeWalkedOverRuleModel))]
internal sealed class CanBeWalkedOverRule : BattleRule<CanBeWalkedOverRuleModel>
{
    public CanBeWalkedOverRule(IPawnChassis chassis, CanBeWalkedOverRuleModel m)
        : base(chassis, m)
    {
        Stats.Set(CommonStat.BlocksMovement, false);
        if (TryGetPlace(out _, out var chunk))
            Cancels += chunk.Pawns.OnPawnEnterPos.Subscribe(OnPawnEnterChunkPos);
        else
            Log.Error(
                $"{nameof(CanBeWalkedOverRule)} @ '{chassis.DebugName}' could not resolve stat '{CommonStat.BoardTransform}'"
            );
    }

    private void OnPawnEnterChunkPos(PawnEnterBoardPos e)
    {
        if (
            !Stats.Is(CommonStat.IsAlive, Bool.True)
            || !Stats.Get(CommonStat.BoardTransform, out var place)
            || place.Pos != e.Pos
        )
            return;
        Log.Info(Line($"e: '{e}'"));
        Stats.GetEvent(CommonStat.BoardTransform, CommonEvent.WalkedOn).Invoke();
    }
}
