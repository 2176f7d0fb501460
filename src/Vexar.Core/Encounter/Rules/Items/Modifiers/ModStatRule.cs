using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>
/// What the stat modifiers share: reading the stat, changing it and writing it back, or warning that the pawn lacks it.
/// A modifier takes its change back from the stat as it is at disposal, so what other rules did in between stays.
/// </summary>
internal static class StatModifier
{
    /// <summary>
    /// Makes the rule's change as it is created, or takes it back as it is disposed (when called from
    /// <c>Dispose</c>), or warns that the pawn lacks the stat.
    /// </summary>
    /// <param name="model">The model named in the warning, or none for a rule that says nothing.</param>
    public static void Change<TValue>(
        object rule,
        IPawnChassis chassis,
        StatKey<TValue> key,
        Func<TValue, TValue> change,
        object? model,
        [CallerMemberName] string operation = ""
    )
        where TValue : struct
    {
        if (chassis.Stats.Get(key, out var value))
            chassis.Stats.Set(key, change(value));
        else if (model is not null)
        {
            var where = operation == nameof(IDisposable.Dispose) ? "::Dispose @ '" : " @ '";
            Log.Warning(
                $"{rule.GetType().Name}{where}{chassis.LocalizedTitle}' could not resolve stat '{key}' for m: '{model}'"
            );
        }
    }
}

/// <summary>Changes a number stat of a pawn.</summary>
public sealed class ModStatFloatRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostLevelScalingMod;
    public StatKey<FloatStatValue> TargetStat { get; set; }
    public float Delta { get; set; }
    public StatAddMode Mode { get; set; }

    public override string ToString() => $"{TargetStat} {Delta} {Mode}";
}

[BoundToRuleModel(typeof(ModStatFloatRuleModel))]
public sealed class ModStatFloatRule : PawnRuleController<ModStatFloatRuleModel>
{
    public ModStatFloatRule(IPawnChassis chassis, ModStatFloatRuleModel m)
        : base(chassis, m) =>
        StatModifier.Change(this, chassis, m.TargetStat, value => value.ApplyAdd(m.Delta, m.Mode), m);

    public override void Dispose()
    {
        StatModifier.Change(this, Chassis, M.TargetStat, value => value.RemoveAdd(M.Delta, M.Mode), M);
        base.Dispose();
    }
}

/// <summary>Changes a whole-number stat of a pawn, such as attack power or luck.</summary>
public sealed class ModStatIntRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostLevelScalingMod;
    public StatKey<IntStatValue> TargetStat { get; set; }
    public float Delta { get; set; }
    public StatAddMode Mode { get; set; }

    public override string ToString() => $"{TargetStat} {Delta} {Mode}";
}

/// <summary>A missing whole-number stat is no news: this modifier then changes nothing, and says nothing.</summary>
[BoundToRuleModel(typeof(ModStatIntRuleModel))]
public sealed class ModStatIntRule : PawnRuleController<ModStatIntRuleModel>
{
    public ModStatIntRule(IPawnChassis chassis, ModStatIntRuleModel m)
        : base(chassis, m) =>
        StatModifier.Change(this, chassis, m.TargetStat, value => value.ApplyAdd(m.Delta, m.Mode), model: null);

    public override void Dispose()
    {
        StatModifier.Change(this, Chassis, M.TargetStat, value => value.RemoveAdd(M.Delta, M.Mode), model: null);
        base.Dispose();
    }
}

/// <summary>Changes a multiplier of a pawn.</summary>
public sealed class ModStatMultiplierRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostLevelScalingMod;
    public StatKey<MultiplierStatValue> TargetStat { get; set; }
    public float Delta { get; set; }
    public MultiplierStatAddMode Mode { get; set; }

    public override string ToString() => $"{TargetStat} {Delta} {Mode}";
}

[BoundToRuleModel(typeof(ModStatMultiplierRuleModel))]
public sealed class ModStatMultiplierRule : PawnRuleController<ModStatMultiplierRuleModel>
{
    public ModStatMultiplierRule(IPawnChassis chassis, ModStatMultiplierRuleModel m)
        : base(chassis, m) =>
        StatModifier.Change(this, chassis, m.TargetStat, value => value.ApplyAdd(m.Delta, m.Mode), m);

    public override void Dispose()
    {
        StatModifier.Change(this, Chassis, M.TargetStat, value => value.RemoveAdd(M.Delta, M.Mode), M);
        base.Dispose();
    }
}

/// <summary>Changes the amount or the maximum of a pawn's pool, such as health or ward.</summary>
public sealed class ModStatIntWithMaxRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostLevelScalingMod;
    public StatKey<IntWithMaxStatValue> TargetStat { get; set; }
    public float Delta { get; set; }
    public bool RaiseMaximumValueIfNeeded { get; set; }
    public bool KeepCurrentPercentIfPossible { get; set; }
    public IntWithMaxModProtocol Mode { get; set; } = IntWithMaxModProtocol.Current;

    public override string ToString() => $"{TargetStat} {Delta} {Mode}";
}

/// <summary>Pools hold whole numbers, so the change is the delta rounded down, and taken back as exactly that.</summary>
[BoundToRuleModel(typeof(ModStatIntWithMaxRuleModel))]
public sealed class ModStatIntWithMaxRule : PawnRuleController<ModStatIntWithMaxRuleModel>
{
    public ModStatIntWithMaxRule(IPawnChassis chassis, ModStatIntWithMaxRuleModel m)
        : base(chassis, m) => StatModifier.Change(this, chassis, m.TargetStat, value => Shift(value, m, 1), m);

    public override void Dispose()
    {
        StatModifier.Change(this, Chassis, M.TargetStat, value => Shift(value, M, -1), M);
        base.Dispose();
    }

    private static IntWithMaxStatValue Shift(IntWithMaxStatValue value, ModStatIntWithMaxRuleModel m, int sign) =>
        value.ApplyAdd(
            sign * (int)MathF.Floor(m.Delta),
            m.Mode,
            m.RaiseMaximumValueIfNeeded,
            m.KeepCurrentPercentIfPossible
        );
}
