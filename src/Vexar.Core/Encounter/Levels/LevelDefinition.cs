namespace Vexar.Core.Encounter;

/// <summary>A place to fight in.</summary>
public sealed class LevelDefinition : ContentRecord<LevelDefinition>, ILevelKind
{
    /// <summary>Serves when the chosen level is missing.</summary>
    public static readonly LevelDefinition Default = new("default", ["Scenes/level_empty"], []);

    public LevelDefinition() { }

    /// <summary>A level that content does not hold, as one made in code.</summary>
    public LevelDefinition(string name, string[] levelStrs, LevelPawnSpawn[] spawns)
    {
        Id = new(-1);
        KestrumName = name;
        LevelStrs = levelStrs;
        Spawns = spawns;
    }

    /// <summary>The keys of the level's scenes.</summary>
    public string[] LevelStrs { get; set; } = [];

    [AllowDuplicate]
    public LevelPawnSpawn[] Spawns { get; set; } = [];

    public override string ToString() => $"{KestrumName} '{LevelStrs.ToGroceryList()}'";
}
