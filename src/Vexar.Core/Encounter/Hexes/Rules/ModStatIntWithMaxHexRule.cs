/*
 * Shifts a hex stat that has a current value and a maximum by a whole number. Applying and undoing
 * share one method and differ only in the sign they pass.
 */
namespace Vexar.Core.Encounter;

/// <summary>Changes a stat of a hex that has a maximum.</summary>
public sealed class ModStatIntWithMaxHrm : ModStatHrm<IntWithMaxStatValue, IntWithMaxModProtocol>
{
    public ModStatIntWithMaxHrm() => Mode = IntWithMaxModProtocol.Current;

    public bool RaiseMaximumValueIfNeeded { get; set; }
    public bool KeepCurrentPercentIfPossible { get; set; }
}

[BoundToRuleModel(typeof(ModStatIntWithMaxHrm))]
public sealed class ModStatIntWithMaxHexRule(IHex chassis, ModStatIntWithMaxHrm m)
    : ModStatHexRule<ModStatIntWithMaxHrm, IntWithMaxStatValue, IntWithMaxModProtocol>(chassis, m)
{
    protected override bool IsMissingStatAnError => true;

    protected override IntWithMaxStatValue Apply(IntWithMaxStatValue value) => Shift(value, 1);

    protected override IntWithMaxStatValue Undo(IntWithMaxStatValue value) => Shift(value, -1);

    /// <summary>
    /// The delta is floored before the sign is applied, so both directions use the same size: 2.5
    /// gives 2 and -2, whereas flooring -2.5 would give -3.
    /// </summary>
    private IntWithMaxStatValue Shift(IntWithMaxStatValue value, int sign) =>
        value.ApplyAdd(
            sign * (int)MathF.Floor(M.Delta),
            M.Mode,
            M.RaiseMaximumValueIfNeeded,
            M.KeepCurrentPercentIfPossible
        );
}
