namespace Vexar.Core.Encounter;

/// <summary>A condition on how well a pawn avoided a hit. With no quality listed it is never met.</summary>
public abstract class AvoidedHitCondition : IEncounterCondition
{
    public abstract CancelToken Bind(ConditionBindContext rContext);

    protected static CancelToken Watch(
        ConditionBindContext binding,
        StatEventKey<HitAnd<AvoidanceQuality>> eventKey,
        AvoidanceQuality[] accepted
    )
    {
        if (accepted.Length == 0)
            return CancelToken.Empty;

        return binding
            .Chassis.Stats.GetEvent(CommonStat.Health, eventKey)
            .Subscribe(avoided =>
            {
                if (accepted.Contains(avoided.And))
                    binding.OnConditionMet(new(binding.Chassis.Anatomy.CenterOfMass, avoided.Hit, avoided.HitContext));
            });
    }
}

/// <summary>Met when the pawn blocks a hit.</summary>
public sealed class BlockedHitCondition : AvoidedHitCondition
{
    public AvoidanceQuality[] ValidBlocks { get; set; } = [];

    public override CancelToken Bind(ConditionBindContext rContext) =>
        Watch(rContext, CommonEvent.Blocked, ValidBlocks);
}

/// <summary>Met when the pawn dodges a hit.</summary>
public sealed class DodgedHitCondition : AvoidedHitCondition
{
    public AvoidanceQuality[] ValidDodges { get; set; } = [];

    public override CancelToken Bind(ConditionBindContext rContext) => Watch(rContext, CommonEvent.Dodged, ValidDodges);
}
