namespace Vexar.Core.Content;

/// <summary>The experience that each character level takes.</summary>
public sealed class LevelTable : ContentRecord<LevelTable>, ISingularContent
{
    // The only table has no identifier of its own in its content.
    [JsonIgnore]
    public override Id<LevelTable> Id
    {
        get => base.Id;
        set => base.Id = value;
    }

    // Restated only to keep the name ahead of the levels in the written table.
    [JsonProperty("admin_console_display_name")]
    public override string KestrumName
    {
        get => base.KestrumName;
        set => base.KestrumName = value;
    }

    public LevelRequirements[] Levels { get; set; } = null!;

    [JsonIgnore]
    public int MinLevel => 1;

    [JsonIgnore]
    public int MaxLevel => Levels.Length;

    /// <summary>Levels outside the table take its nearest entry.</summary>
    public LevelRequirements GetRequirementsForNextLevel(int currentCharacterLevel) =>
        Levels[Math.Clamp(currentCharacterLevel, MinLevel, MaxLevel) - 1];
}

/// <summary>What it takes to advance from one level to the next.</summary>
public class LevelRequirements
{
    public int XpRequired { get; set; }
}
