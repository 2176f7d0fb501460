/*
 * Adds the model's Delta to one float stat when the rule is built and takes it off again on
 * Dispose, through the base class, which reads and writes the stat.
 */
namespace Vexar.Core.Encounter;

/// <summary>Changes a hex's cast time or recharge time.</summary>
public sealed class ModStatFloatHrm : ModStatHrm<FloatStatValue, StatAddMode>;

[BoundToRuleModel(typeof(ModStatFloatHrm))]
public sealed class ModStatFloatHexRule(IHex chassis, ModStatFloatHrm m)
    : ModStatHexRule<ModStatFloatHrm, FloatStatValue, StatAddMode>(chassis, m)
{
    protected override FloatStatValue Apply(FloatStatValue value) => value.ApplyAdd(M.Delta, M.Mode);

    /// <summary>
    /// Reads Delta and Mode afresh, so the model must not change while the rule lives.
    /// </summary>
    protected override FloatStatValue Undo(FloatStatValue value) => value.RemoveAdd(M.Delta, M.Mode);
}
