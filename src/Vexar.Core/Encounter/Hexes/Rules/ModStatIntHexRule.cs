/*
 * Adds the model's delta to a whole-number stat of a hex in the model's mode, and undoes it by
 * handing the same delta and mode to the value's removal.
 */
namespace Vexar.Core.Encounter;

/// <summary>Changes a hex's charges, mana cost or difficulty.</summary>
public sealed class ModStatIntHrm : ModStatHrm<IntStatValue, StatAddMode>;

[BoundToRuleModel(typeof(ModStatIntHrm))]
public sealed class ModStatIntHexRule(IHex chassis, ModStatIntHrm m)
    : ModStatHexRule<ModStatIntHrm, IntStatValue, StatAddMode>(chassis, m)
{
    protected override IntStatValue Apply(IntStatValue value) => value.ApplyAdd(M.Delta, M.Mode);

    protected override IntStatValue Undo(IntStatValue value) => value.RemoveAdd(M.Delta, M.Mode);
}
