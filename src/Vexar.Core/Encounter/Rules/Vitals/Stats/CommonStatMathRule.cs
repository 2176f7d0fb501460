namespace Vexar.Core.Encounter;

/// <summary>Lets impulses set and add to any of a pawn's stats.</summary>
public sealed class CommonStatMathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
}

[BoundToRuleModel(typeof(CommonStatMathRuleModel))]
internal sealed class CommonStatMathRule : BattleRule<CommonStatMathRuleModel>
{
    public CommonStatMathRule(IPawnChassis chassis, CommonStatMathRuleModel m)
        : base(chassis, m)
    {
        Handle<StatFloatSetImpulse, FloatStatValue>("sets float", (set, _) => set.NewValue);
        Handle<StatFloatAddImpulse, FloatStatValue>(
            "adds float",
            (add, value) => value.ApplyAdd(add.Power, add.AddMode)
        );
        Handle<StatMultiplierSetImpulse, MultiplierStatValue>("sets multiplier", (set, _) => set.NewValue);
        Handle<StatMultiplierAddImpulse, MultiplierStatValue>(
            "adds multiplier",
            (add, value) => value.ApplyAdd(add.Power, add.AddMode)
        );
        Handle<StatIntSetImpulse, IntStatValue>("sets int", (set, _) => set.NewValue);
        Handle<StatIntAddImpulse, IntStatValue>("adds int", (add, value) => value.ApplyAdd(add.Power, add.AddMode));
        Handle<StatIntWithMaxSetImpulse, IntWithMaxStatValue>("sets int (w max)", (set, _) => set.NewValue);
        Handle<StatIntWithMaxAddImpulse, IntWithMaxStatValue>(
            "adds int (w max)",
            (add, value) =>
                value.ApplyAdd(add.Power, add.Protocol, add.RaiseMaximumValueIfNeeded, add.KeepCurrentPercentIfPossible)
        );
        Handle<StatPreventionAddImpulse, PreventionSetStatValue>(
            "adds prevention",
            (_, value) => new(value.PreventionsCount + 1)
        );
    }

    private void Handle<TImpulse, TValue>(string label, Func<TImpulse, TValue, TValue> change)
        where TImpulse : IStatTargetingImpulse<TValue>
        where TValue : struct =>
        ApplyAsReceiver<TImpulse>(
            label,
            (impulse, _) =>
            {
                if (Stats.Get(impulse.TargetStat, out var value))
                    Stats.Set(impulse.TargetStat, change(impulse, value));
                else
                    Log.Warning($"{Chassis.LocalizedTitle} missing stat: '{impulse.TargetStat}'");
            }
        );
}
