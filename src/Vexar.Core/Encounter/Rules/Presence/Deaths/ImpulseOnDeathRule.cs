namespace Vexar.Core.Encounter;

/// <summary>Sends a hit from a pawn to itself each time that it dies.</summary>
public sealed class ImpulseOnDeathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultFriendly;
}

[BoundToRuleModel(typeof(ImpulseOnDeathRuleModel))]
internal sealed class ImpulseOnDeathRule : BattleRule<ImpulseOnDeathRuleModel>
{
    public ImpulseOnDeathRule(IPawnChassis chassis, ImpulseOnDeathRuleModel m)
        : base(chassis, m) => _cancels += Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChanged);

    // Every death sends it again, a second one after a revival too.
    public void OnIsAliveChanged(bool isAlive)
    {
        if (!isAlive)
            Rerariri.Do(OwnContext(), new EncounterHit(M.HitConfig, M.Payload));
    }
}
