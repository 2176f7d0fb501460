namespace Vexar.Core.Encounter;

/// <summary>Changes the weight of some crystals in a hex's spawn table, for good.</summary>
public sealed class ModManaSpawnHrm : ModStatHrm<ManaSpawnTableStatValue, StatAddMode>
{
    public Id<ManaCrystal>[] TargetManas { get; set; } = [];

    // Unlike the other stat rules, this one has no text of its own.
    public override string ToString() => GetType().FullName ?? nameof(ModManaSpawnHrm);
}

[BoundToRuleModel(typeof(ModManaSpawnHrm))]
public sealed class ModManaSpawnHexRule : HexRuleController<ModManaSpawnHrm>
{
    public ModManaSpawnHexRule(IHex chassis, ModManaSpawnHrm m)
        : base(chassis, m)
    {
        if (chassis.Stats.Get(m.TargetStat, out var table))
            chassis.Stats.Set(m.TargetStat, table.ApplyAdd(m.Delta, m.Mode, m.TargetManas));
        else
            Log.Warning(
                $"{nameof(ModManaSpawnHexRule)} @ '{chassis.LocalizedTitle}' could not resolve stat '{m.TargetStat}'"
            );
    }
}
