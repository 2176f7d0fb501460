namespace Vexar.Core.Encounter;

/// <summary>Sends a payload to a pawn once, when the rule is added.</summary>
public sealed class SelfImpulseOnStartRuleModel : PawnRuleModel
{
    public SelfImpulseOnStartRuleModel() { }

    public SelfImpulseOnStartRuleModel(IEncounterImpulse[] payload) => Payload = payload;

    public override int Priority => RulePriority.PostMod;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
}

[BoundToRuleModel(typeof(SelfImpulseOnStartRuleModel))]
public sealed class SelfImpulseOnStartRule : BattleRule<SelfImpulseOnStartRuleModel>
{
    public SelfImpulseOnStartRule(IPawnChassis chassis, SelfImpulseOnStartRuleModel m)
        : base(chassis, m)
    {
        if (chassis.Mode == PawnMode.Normal)
            Rerariri.Do(OwnContext(), new EncounterHit(HitConfig.DefaultFriendly, m.Payload));
    }
}
