/*
 * Creates the pawn's general defence and three defences against particular kinds of damage, then
 * joins each clash in which the pawn is the receiver. The InitClash step reads the general stat,
 * adds the one that fits the impulse's defence type, if any, and returns the impulse with the
 * result in its clash.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn the defence side of every clash that reaches it.</summary>
public sealed class HasDefensePowerRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>The larger of this and <see cref="Defense"/> counts.</summary>
    public int DefensePower { get; set; }
    public int Defense { get; set; }
    public int DefenseVsPhysical { get; set; }
    public int DefenseVsElemental { get; set; }
    public int DefenseVsSpiritual { get; set; }
}

[BoundToRuleModel(typeof(HasDefensePowerRuleModel))]
internal sealed class HasDefenseRule : PawnRuleController<HasDefensePowerRuleModel>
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

    public HasDefenseRule(IPawnChassis chassis, HasDefensePowerRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // The two do not add up: 30 and 45 give 45. As both default to 0, a negative value in just
        // one of them still gives 0.
        _wiring.Stats.Create(CommonStat.DefensePower, new(Math.Max(m.DefensePower, m.Defense)));
        _wiring.Stats.Create(CommonStat.DefenseVsPhysical, new(m.DefenseVsPhysical));
        _wiring.Stats.Create(CommonStat.DefenseVsElemental, new(m.DefenseVsElemental));
        _wiring.Stats.Create(CommonStat.DefenseVsSpiritual, new(m.DefenseVsSpiritual));
        _wiring.ProcessAsReceiver<IClashingImpulse>(
            ImpulsePriority.InitClash,
            "adds defense to clash",
            ProcessAsReceiver_InitClash_IClashingImpulse
        );
    }

    private IEncounterImpulse ProcessAsReceiver_InitClash_IClashingImpulse(
        IClashingImpulse impulse,
        IImpulsePipeHandle handle
    )
    {
        var defense = _wiring.Stats.Get(CommonStat.DefensePower, IntStatValue.Zero);
        // An impulse without a defence type, or with one that has no stat key, meets the general
        // defence alone. A key whose stat the pawn lacks adds zero.
        if (
            impulse is IImpulseTargetsDefenseType typed
            && typed.GetImpulseDefenseType().GetKey().HasValOut(out var key)
        )
            defense = defense.CombineWith(_wiring.Stats.Get(key, IntStatValue.Zero));
        // The defence found in the clash is combined in, not overwritten, because the attacker's
        // penetration may already be there.
        return impulse.WithClash(
            impulse.Clash with
            {
                HasDefense = true,
                Defense = defense.CombineWith(impulse.Clash.Defense),
            }
        );
    }
}
