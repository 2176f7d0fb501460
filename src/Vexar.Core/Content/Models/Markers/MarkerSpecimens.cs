namespace Vexar.Core.Content;

// Sample records that carry each of the authoring tool's marks on a typical member or type, so that the tool's
// schema of every mark can be looked at without a real record in the way. Nothing in the game uses them.

/// <summary>A record with one member for each member mark.</summary>
public sealed class PropertyAttributeClass
{
    /// <summary>The languages that the sample text may take.</summary>
    public enum Languages
    {
        English = 0,
        French = 1,
        Spanish = 2,
        German = 3,
        Hebrew = 4,
    }

    [HiddenProperty]
    public int Hidden { get; set; }

    [AdminConsoleDictionary(nameof(Languages))]
    public LocalizationSet? Content { get; set; }

    [JsonProperty("playable_session_config")]
    [AdminConsoleSelectView(typeof(PlayableSessionSchema))]
    public string? SessionId { get; set; }

    [JsonProperty("blueprints")]
    [AllowDuplicate]
    public OutcomeBlueprint[] Blueprints { get; set; } = [];

    [ContentSelection([typeof(QuestModel)])]
    public ServerContentId<QuestModel>? ContentSelectionTest { get; set; }

    [RenameProperty("ItemId")]
    public Id<InventoryItem> InventoryItemId { get; set; }

    [ToolTip("-1 to ignore")]
    public int MinLevel { get; set; } = -1;
}

/// <summary>A type that the tool extends with two schemas of its own.</summary>
[ExtentionSchema([typeof(AdditionalModifierSchema), typeof(AdditionalPinSchema)])]
public sealed class ExtentionSchemaAttributeClass;

/// <summary>A type whose values are the stat definition classes.</summary>
[HasClientDefinition([typeof(CommonStat), typeof(PlayerStat), typeof(StagedStat), typeof(AiStat)])]
public sealed class HasClientDefinitionAttributeClass;

/// <summary>A type that must say where and when it spawns.</summary>
[HasSpawnInformation(true)]
public sealed class HasSpawnInformationAttributeClass;

/// <summary>A type stored under a former name.</summary>
[RenameObject("RenameObjectAttributeClass")]
public sealed class RenameObjectAttributeClass;

/// <summary>A type of which one record may be authored.</summary>
[Singleton]
public sealed class SingletonAttributeClass;
