namespace Vexar.Core.Content;

/// <summary>The experience that each character level takes.</summary>
public sealed class LevelTable : IContentModel, IHasId<LevelTable>, ISingularContent
{
    [JsonIgnore]
    public Id<LevelTable> Id { get; set; }

    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = null!;
    public LevelRequirements[] Levels { get; set; } = [];

    [JsonIgnore]
    public int MinLevel => 1;

    [JsonIgnore]
    public int MaxLevel => Levels.Length;

    public int GetIdVal() => Id.Value;

    /// <summary>Levels outside the table take its nearest entry.</summary>
    public LevelRequirements GetRequirementsForNextLevel(int currentCharacterLevel) =>
        Levels[Math.Clamp(currentCharacterLevel, MinLevel, MaxLevel) - 1];
}

/// <summary>What it takes to advance from one level to the next.</summary>
public sealed class LevelRequirements
{
    public int XpRequired { get; set; }
}
