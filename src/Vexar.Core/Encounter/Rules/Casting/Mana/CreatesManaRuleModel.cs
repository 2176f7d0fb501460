namespace Vexar.Core.Encounter;

/// <summary>Makes mana crystals appear for a pawn as the battle goes on.</summary>
public sealed class CreatesManaRuleModel() : PawnRuleModel
{
    public CreatesManaRuleModel(bool autoCollectMana, bool useSpawnTableOverride, ManaCrystalSpawn[] spawnTableOverride)
        : this() =>
        (AutoCollectMana, UseSpawnTableOverride, SpawnTableOverride) = (
            autoCollectMana,
            useSpawnTableOverride,
            spawnTableOverride
        );

    public override int Priority => RulePriority.PostCorePreMod;

    /// <summary>Crystals go straight into the pool, instead of waiting on the board.</summary>
    public bool AutoCollectMana { get; set; }

    public bool UseSpawnTableOverride { get; set; }
    public ManaCrystalSpawn[] SpawnTableOverride { get; set; } = [];
}
