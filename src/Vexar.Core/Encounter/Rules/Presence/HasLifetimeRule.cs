namespace Vexar.Core.Encounter;

/// <summary>Removes a pawn from the encounter when its time is up.</summary>
public sealed class HasLifetimeRuleModel : PawnRuleModel
{
    public HasLifetimeRuleModel() { }

    public HasLifetimeRuleModel(float lifetime, bool autoTickLifetime) =>
        (Lifetime, AutoTickLifetime) = (lifetime, autoTickLifetime);

    public override int Priority => RulePriority.Core;

    public float Lifetime { get; set; } = 10;
    public bool AutoTickLifetime { get; set; } = true;
}

[BoundToRuleModel(typeof(HasLifetimeRuleModel))]
internal sealed class HasLifetimeRule : BattleRule<HasLifetimeRuleModel>, IFrameTickingRule
{
    public HasLifetimeRule(IPawnChassis chassis, HasLifetimeRuleModel m)
        : base(chassis, m)
    {
        Stats.Create(CommonStat.Lifetime, new(m.Lifetime, m.Lifetime));
        Stats.Create(CommonStat.IsTickingLifetime, m.AutoTickLifetime);
    }

    public void FrameTick(float tickScale)
    {
        if (Stats.Is(CommonStat.IsTickingLifetime, Bool.False) || !Stats.Get(CommonStat.Lifetime, out var lifetime))
            return;
        lifetime = lifetime with { Current = lifetime.Current - tickScale };
        Stats.Set(CommonStat.Lifetime, lifetime);
        if (lifetime.Current <= 0 && IsInPlay)
            World.Pawns.Remove(Chassis.InstanceId);
    }
}
