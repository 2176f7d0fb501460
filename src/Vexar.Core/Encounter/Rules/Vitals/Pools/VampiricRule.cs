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

    private readonly StatRing _mandalaT;

    public VampiricRule(IPawnChassis chassis, VampiricRuleModel m)
        : base(chassis, m)
    {
        Stats.Create(CommonStat.VampiricBlood, new(0, m.MaxBlood));
        BloodStyle = _appResourceRepo.Palette.StatGroupBlood;
        BloodFeedbackStyle = new(BloodStyle, Timing.ImpulseFeedbackTextPopUpTime);
        _mandalaT = new(chassis.Mandala, "vampire_blood")
        {
            Title = "BLOOD",
            Priority = 50,
            Style = BloodStyle,
            KeepWhenMinimized = false,
        };
        var blood = Stats.Get(CommonStat.VampiricBlood).Val;
        OnBloodChanged(new(blood, blood));
        Watch(CommonStat.VampiricBlood, OnBloodChanged);
        _cancels += Rerariri.RegisterApplyAsSender<DamageImpulse>(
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
        base.Dispose();
    }

    private void OnBloodChanged(ValChange<IntWithMaxStatValue> change) => _mandalaT.Show(change.New);

    private void ApplyAsSender_Damage(DamageImpulse damage, IImpulsePipeHandle handle)
    {
        var context = handle.Context;
        if (
            !IsInPlay
            || damage.DamageAmount <= 0
            || context.Receiver == context.Sender
            || !Stats.Get(CommonStat.VampiricBlood, out var blood)
        )
            return;

        var isWounded =
            World.Pawns.TryGet(context.Receiver, out var victim) && victim.Stats.Is(StagedStat.Wound, HasStage.Default);
        var gain = (int)MathF.Floor(damage.DamageAmount) * (isWounded ? 2 : 1);
        Stats.Set(CommonStat.VampiricBlood, blood.ApplyAdd(gain, IntWithMaxModProtocol.Current, false, false));
        Chassis.ImpulseFeedback.Do(new ImpulseFeedbackInt(BloodFeedbackKey, gain, 1, BloodFeedbackStyle), Center);
    }
}
