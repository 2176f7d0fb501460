/*
 * Keeps a VampiricBlood stat on the pawn and a ring on its mandala that mirrors it. The
 * constructor creates the stat, shows it, then watches it and listens for DamageImpulse with the
 * pawn as sender. A damage impulse sets the stat in ApplyAsSender_Damage; the ring follows through
 * the watch on OnBloodChanged, so the damage handler never touches the ring itself.
 */
namespace Vexar.Core.Encounter;

/// <summary>Fills a pool of blood with the damage that a pawn deals, twice over from the wounded.</summary>
public sealed class VampiricRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>
    /// Read once as the rule is built, so a later change here does not resize the pool.
    /// </summary>
    public int MaxBlood { get; set; } = 100;
}

[BoundToRuleModel(typeof(VampiricRuleModel))]
internal sealed class VampiricRule : PawnRuleController<VampiricRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    private static readonly ImpulseFeedbackKey BloodFeedbackKey = new("vampiric_blood");

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly StatRing _mandalaT;

    public VampiricRule(IPawnChassis chassis, VampiricRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Stats.Create(CommonStat.VampiricBlood, new(0, m.MaxBlood));
        BloodStyle = _appResourceRepo.Palette.StatGroupBlood;
        BloodFeedbackStyle = new(BloodStyle, Timing.ImpulseFeedbackTextPopUpTime);
        _mandalaT = new(chassis.Mandala, "vampire_blood")
        {
            Title = "BLOOD",
            Priority = 50,
            Style = BloodStyle,
            KeepWhenMinimized = false,
        };
        // The pool starts at 0 of MaxBlood. This first call shows it before anything has changed;
        // old and new are the same value, and the handler reads only the new one.
        var blood = _wiring.Stats.Get(CommonStat.VampiricBlood).Val;
        OnBloodChanged(new(blood, blood));
        _wiring.Watch(CommonStat.VampiricBlood, OnBloodChanged);
        _cancels += _encounterRerariri.RegisterApplyAsSender<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "gains blood when dealing damage",
            chassis,
            ApplyAsSender_Damage
        );
    }

    public HexStyle BloodStyle { get; }

    public ImpulseFeedbackStyle BloodFeedbackStyle { get; }

    public override void Dispose()
    {
        _mandalaT.Hide();
        _wiring.End();
        base.Dispose();
    }

    private void OnBloodChanged(ValChange<IntWithMaxStatValue> change) => _mandalaT.Show(change.New);

    private void ApplyAsSender_Damage(DamageImpulse damage, IImpulsePipeHandle handle)
    {
        var context = handle.Context;
        // Damage that the pawn deals to itself gives no blood, nor does an amount of zero or less.
        if (
            !_wiring.IsInPlay
            || damage.DamageAmount <= 0
            || context.Receiver == context.Sender
            || !_wiring.Stats.Get(CommonStat.VampiricBlood, out var blood)
        )
            return;

        // A receiver that is not found among the pawns counts as unwounded and gives the single
        // gain.
        var isWounded =
            _encounterWorld.Pawns.TryGet(context.Receiver, out var victim)
            && victim.Stats.Is(StagedStat.Wound, HasStage.Default);
        // The floor comes before the doubling: 7.9 damage to a wounded pawn gives 7 * 2 = 14, not
        // 15.
        var gain = (int)MathF.Floor(damage.DamageAmount) * (isWounded ? 2 : 1);
        _wiring.Stats.Set(CommonStat.VampiricBlood, blood.ApplyAdd(gain, IntWithMaxModProtocol.Current, false, false));
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(BloodFeedbackKey, gain, 1, BloodFeedbackStyle),
            _wiring.Center
        );
    }
}
