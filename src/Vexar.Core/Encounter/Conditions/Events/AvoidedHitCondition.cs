namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn blocks a hit with one of the listed qualities; with none listed, never.</summary>
public sealed class BlockedHitCondition : IEncounterCondition
{
    public AvoidanceQuality[] ValidBlocks { get; set; } = [];

    public CancelToken Bind(ConditionBindContext rContext) =>
        AvoidedHitConditions.Watch(rContext, CommonEvent.Blocked, ValidBlocks);
}

/// <summary>Met when the pawn dodges a hit with one of the listed qualities; with none listed, never.</summary>
public sealed class DodgedHitCondition : IEncounterCondition
{
    public AvoidanceQuality[] ValidDodges { get; set; } = [];

    public CancelToken Bind(ConditionBindContext rContext) =>
        AvoidedHitConditions.Watch(rContext, CommonEvent.Dodged, ValidDodges);
}

/// <summary>How the conditions on avoided hits listen: to the pawn's health's event of that kind of avoidance.</summary>
internal static class AvoidedHitConditions
{
    public static CancelToken Watch(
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
