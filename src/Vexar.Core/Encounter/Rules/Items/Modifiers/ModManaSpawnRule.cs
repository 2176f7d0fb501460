namespace Vexar.Core.Encounter;

/// <summary>Makes some crystals more or less likely in a pawn's mana spawn table, for the rest of the fight.</summary>
public sealed class ModManaSpawnRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostLevelScalingMod;
    public StatKey<ManaSpawnTableStatValue> TargetStat { get; set; }
    public Id<ManaCrystal>[] TargetManas { get; set; } = [];
    public float Delta { get; set; }
    public StatAddMode Mode { get; set; }
}

[BoundToRuleModel(typeof(ModManaSpawnRuleModel))]
public sealed class ModManaSpawnRule : PawnRuleController<ModManaSpawnRuleModel>
{
    public ModManaSpawnRule(IPawnChassis chassis, ModManaSpawnRuleModel m)
        : base(chassis, m)
    {
        // The reweighed table is a copy: the one the stat was made from belongs to loaded content, which later
        // fights read again.
        if (chassis.Stats.Get(m.TargetStat, out var table))
            chassis.Stats.Set(m.TargetStat, table.ApplyAdd(m.Delta, m.Mode, m.TargetManas));
        else
            Log.Warning(
                $"{nameof(ModManaSpawnRule)} @ '{chassis.LocalizedTitle}' could not resolve stat '{m.TargetStat}'"
            );
    }
}
