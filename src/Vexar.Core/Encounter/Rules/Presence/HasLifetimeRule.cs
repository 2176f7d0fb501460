/*
 * Counts a pawn's lifetime down frame by frame and takes the pawn out of the encounter when it
 * reaches zero. The model gives only the starting values; the constructor copies them into stats,
 * and FrameTick works from the stats alone, so other code can pause, shorten or extend the life by
 * changing them.
 */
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
internal sealed class HasLifetimeRule : PawnRuleController<HasLifetimeRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    public HasLifetimeRule(IPawnChassis chassis, HasLifetimeRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Stats.Create(CommonStat.Lifetime, new(m.Lifetime, m.Lifetime));
        _wiring.Stats.Create(CommonStat.IsTickingLifetime, m.AutoTickLifetime);
    }

    public void FrameTick(float tickScale)
    {
        if (
            _wiring.Stats.Is(CommonStat.IsTickingLifetime, Bool.False)
            || !_wiring.Stats.Get(CommonStat.Lifetime, out var lifetime)
        )
            return;
        // Only Current falls, and the maximum stays. From 10, with a tickScale of 0.5, the
        // twentieth frame reaches 0 and removes the pawn.
        lifetime = lifetime with { Current = lifetime.Current - tickScale };
        _wiring.Stats.Set(CommonStat.Lifetime, lifetime);
        // Current is not held at zero, so the check for play keeps later frames from removing the
        // pawn again.
        if (lifetime.Current <= 0 && _wiring.IsInPlay)
            _encounterWorld.Pawns.Remove(Chassis.InstanceId);
    }
}
