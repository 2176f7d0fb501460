namespace Vexar.Core.Encounter;

/// <summary>Releases a payload on the pawn at each new stage, and again at intervals, each of which uses up a stage.</summary>
[BoundToRuleModel(typeof(StagedRotRuleModel))]
public sealed class StagedRotRule(IPawnChassis chassis, StagedRotRuleModel m)
    : StagedEffectRule<StagedRotRuleModel>(
        chassis,
        m,
        new("Dysentery", ImpulseDefenseType.Physical, StagedEffectFlags.Negative)
    )
{
    private float _timeSinceLastDelivery;

    public override void FrameTick(float tickScale)
    {
        if (Chassis.IsKnownDead)
            return;

        _timeSinceLastDelivery += tickScale;
        if (Stage < 1 || _timeSinceLastDelivery <= Constants.DysenteryFrequency)
            return;

        DoPayload(Stage);
        SpendStage();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        if (change.New > change.Old)
            DoPayload(change.New);
    }

    private void DoPayload(int stage)
    {
        _timeSinceLastDelivery = 0;
        Show(
            AppResourceRepo.Prefabs.StagedDysenteryBurstFxi,
            new(Chassis.Anatomy.Floor, HexStyle.Default, ScalingMode.Multiply, 1)
        );
        Play(AppResourceRepo.Audio.StagedDysenterySpawn, Chassis.Anatomy.CenterOfMass);
        EncounterWorld.BoardSpace.GetBsVals(
            Chassis.Position,
            Chassis.Stats.Get(CommonStat.BoardTransform),
            out var cell,
            out var face,
            out var chunkId
        );
        var context = EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule) with
        {
            OriginBoardPos = cell,
            BoardFace = face,
            ChunkId = chunkId,
            Style = Style,
        };
        EncounterRerariri.Do(
            context,
            new EncounterHit(HitConfig.HostileUnavoidable, Scaled(Constants.DysenteryPayload, stage))
        );
    }
}
