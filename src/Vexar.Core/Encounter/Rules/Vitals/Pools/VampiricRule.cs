namespace Vexar.Core.Encounter;

/// <summary>Fills a pool of blood with the damage that a pawn deals, twice over from the wounded.</summary>
public sealed class VampiricRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public int MaxBlood { get; set; } = 100;
}

[BoundToRuleModel(typeof(VampiricRuleModel))]
internal sealed class VampiricRule : BattleRule<VampiricRuleModel>
{
    private static readonly ImpulseFeedbackKey BloodFeedbackKey = new("vampiric_blood");

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly StatRing _ring;

    public VampiricRule(IPawnChassis chassis, VampiricRuleModel m)
        : base(chassis, m)
    {
        _ring = new(chassis.Mandala, "vampire_blood")
        {
            Title = "BLOOD",
            Priority = 50,
            Style = _appResourceRepo.Palette.StatGroupBlood,
            KeepWhenMinimized = false,
        };
        Watch(CommonStat.VampiricBlood, change => _ring.Show(change.New));
        Stats.Create(CommonStat.VampiricBlood, new(0, m.MaxBlood));
        Cancels += Rerariri.RegisterApplyAsSender<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "gains blood when dealing damage",
            chassis,
            (damage, handle) => Drink(damage, handle.Context)
        );
    }

    public override void Dispose()
    {
        _ring.Hide();
        base.Dispose();
    }

    private void Drink(DamageImpulse damage, EncounterImpulseContext context)
    {
        if (
            damage.DamageAmount <= 0
            || context.Receiver == context.Sender
            || !Stats.Get(CommonStat.VampiricBlood, out var blood)
        )
            return;

        var isWounded =
            World.Pawns.TryGet(context.Receiver, out var victim) && victim.Stats.Is(StagedStat.Wound, HasStage.Default);
        var gain = (int)damage.DamageAmount * (isWounded ? 2 : 1);
        Stats.Set(CommonStat.VampiricBlood, blood.ApplyAdd(gain, IntWithMaxModProtocol.Current, false, false));
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(BloodFeedbackKey, gain, 1, new(_ring.Style, Timing.ImpulseFeedbackTextPopUpTime)),
            Center
        );
    }
}
