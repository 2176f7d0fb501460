/*
 * Listens for stat impulses that reach the pawn and writes their result into its stats. Each
 * handler only supplies a function from the old value to the new one; Change finds the stat, runs
 * the function and stores what it returns. The rule creates no stats, so an impulse works only on
 * those that something else has given the pawn.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lets impulses set and add to any of a pawn's stats.</summary>
public sealed class CommonStatMathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
}

[BoundToRuleModel(typeof(CommonStatMathRuleModel))]
internal sealed class CommonStatMathRule : PawnRuleController<CommonStatMathRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        // Ends the wiring through which the constructor registered the handlers.
        _wiring.End();
        base.Dispose();
    }

    public CommonStatMathRule(IPawnChassis chassis, CommonStatMathRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // One handler for each impulse type, since the value type of the impulse decides which
        // kind of stat Change looks up.
        _wiring.ApplyAsReceiver<StatFloatSetImpulse>("sets float", ApplyAsReceiver_StatFloatSet);
        _wiring.ApplyAsReceiver<StatFloatAddImpulse>("adds float", ApplyAsReceiver_StatFloatAdd);
        _wiring.ApplyAsReceiver<StatMultiplierSetImpulse>("sets multiplier", ApplyAsReceiver_StatMultiplierSet);
        _wiring.ApplyAsReceiver<StatMultiplierAddImpulse>("adds multiplier", ApplyAsReceiver_StatMultiplierAdd);
        _wiring.ApplyAsReceiver<StatIntSetImpulse>("sets int", ApplyAsReceiver_StatIntSet);
        _wiring.ApplyAsReceiver<StatIntAddImpulse>("adds int", ApplyAsReceiver_StatIntAdd);
        _wiring.ApplyAsReceiver<StatIntWithMaxSetImpulse>("sets int (w max)", ApplyAsReceiver_StatIntWithMaxSet);
        _wiring.ApplyAsReceiver<StatIntWithMaxAddImpulse>("adds int (w max)", ApplyAsReceiver_StatIntWithMaxAdd);
        _wiring.ApplyAsReceiver<StatPreventionAddImpulse>("adds prevention", ApplyAsReceiver_StatPreventionAdd);
    }

    /// <summary>
    /// A set ignores the old value, yet still goes through Change, so it cannot bring a missing
    /// stat into being.
    /// </summary>
    private void ApplyAsReceiver_StatFloatSet(StatFloatSetImpulse set, IImpulsePipeHandle handle) =>
        Change(set, _ => set.NewValue);

    /// <summary>
    /// The impulse brings both the amount and the mode, and ApplyAdd works out the new value from
    /// the current one.
    /// </summary>
    private void ApplyAsReceiver_StatFloatAdd(StatFloatAddImpulse add, IImpulsePipeHandle handle) =>
        Change(add, value => value.ApplyAdd(add.Power, add.AddMode));

    private void ApplyAsReceiver_StatMultiplierSet(StatMultiplierSetImpulse set, IImpulsePipeHandle handle) =>
        Change(set, _ => set.NewValue);

    private void ApplyAsReceiver_StatMultiplierAdd(StatMultiplierAddImpulse add, IImpulsePipeHandle handle) =>
        Change(add, value => value.ApplyAdd(add.Power, add.AddMode));

    private void ApplyAsReceiver_StatIntSet(StatIntSetImpulse set, IImpulsePipeHandle handle) =>
        Change(set, _ => set.NewValue);

    private void ApplyAsReceiver_StatIntAdd(StatIntAddImpulse add, IImpulsePipeHandle handle) =>
        Change(add, value => value.ApplyAdd(add.Power, add.AddMode));

    private void ApplyAsReceiver_StatIntWithMaxSet(StatIntWithMaxSetImpulse set, IImpulsePipeHandle handle) =>
        Change(set, _ => set.NewValue);

    /// <summary>
    /// Passes on the impulse's own choices: which part of the pool the protocol aims at, whether
    /// the maximum may rise, and whether the current percentage should be kept.
    /// </summary>
    private void ApplyAsReceiver_StatIntWithMaxAdd(StatIntWithMaxAddImpulse add, IImpulsePipeHandle handle) =>
        Change(
            add,
            value =>
                value.ApplyAdd(add.Power, add.Protocol, add.RaiseMaximumValueIfNeeded, add.KeepCurrentPercentIfPossible)
        );

    // The added prevention holds no token, so no release ever takes it away again.
    private void ApplyAsReceiver_StatPreventionAdd(StatPreventionAddImpulse add, IImpulsePipeHandle handle) =>
        Change(add, value => new(value.PreventionsCount + 1));

    /// <summary>
    /// TValue is inferred from the impulse, so a handler cannot pass a function for another value
    /// type. The stat is looked up when the impulse arrives, not when the rule is built, so one
    /// created in between is found. A missing stat leaves everything as it is and logs a warning;
    /// the function is then not called.
    /// </summary>
    private void Change<TValue>(IStatTargetingImpulse<TValue> impulse, Func<TValue, TValue> change)
        where TValue : struct
    {
        // A stat of another type under the same label counts as missing, and is told of only as missing.
        if (_wiring.Stats.Has(impulse.TargetStat) && _wiring.Stats.Get(impulse.TargetStat, out var value))
            _wiring.Stats.Set(impulse.TargetStat, change(value));
        else
            Log.Warning($"{Chassis.LocalizedTitle} missing stat: '{impulse.TargetStat}'");
    }
}
