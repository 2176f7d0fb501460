/*
 * Adds the model's delta to a multiplier stat of a hex, and removes it again with the same delta
 * and mode.
 */
namespace Vexar.Core.Encounter;

/// <summary>Changes one of a hex's multipliers, such as its power.</summary>
public sealed class ModStatMultiplierHrm : ModStatHrm<MultiplierStatValue, MultiplierStatAddMode>
{
    /// <summary>
    /// Set at construction, so a model that names no mode adds a bonus; one that names a mode
    /// replaces this.
    /// </summary>
    public ModStatMultiplierHrm() => Mode = MultiplierStatAddMode.AddBonus;
}

[BoundToRuleModel(typeof(ModStatMultiplierHrm))]
public sealed class ModStatMultiplierHexRule(IHex chassis, ModStatMultiplierHrm m)
    : ModStatHexRule<ModStatMultiplierHrm, MultiplierStatValue, MultiplierStatAddMode>(chassis, m)
{
    protected override MultiplierStatValue Apply(MultiplierStatValue value) => value.ApplyAdd(M.Delta, M.Mode);

    protected override MultiplierStatValue Undo(MultiplierStatValue value) => value.RemoveAdd(M.Delta, M.Mode);
}
