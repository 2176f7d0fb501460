namespace Vexar.Core.Encounter;

/// <summary>A place to fight in.</summary>
public sealed class LevelDefinition : ContentRecord<LevelDefinition>, ILevelKind
{
    /// <summary>Serves when the chosen level is missing.</summary>
    public static readonly LevelDefinition Default = new()
    {
        Id = new(-1),
        KestrumName = "default",
        LevelStrs = ["Scenes/level_empty"],
    };

    /// <summary>The keys of the level's scenes.</summary>
    public string[] LevelStrs { get; set; } = [];

    [AllowDuplicate]
    public LevelPawnSpawn[] Spawns { get; set; } = [];

    public override string ToString() => $"{KestrumName} '{LevelStrs.ToGroceryList()}'";
}
