namespace Vexar.Core.Web;

/// <summary>The player began to craft.</summary>
public readonly record struct RecipeCraftStartEvent(
    [property: AnalyticData] string? RecipeId,
    [property: AnalyticData] string? RecipeKestrumName,
    [property: AnalyticData] string? CraftingTableId,
    [property: AnalyticData] string? CraftingTableKestrumName
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "recipeCraftStart";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The crafting succeeded.</summary>
public readonly record struct RecipeCraftCompleteEvent(
    [property: AnalyticData] string? RecipeId,
    [property: AnalyticData] string? RecipeKestrumName,
    [property: AnalyticData] string? CraftingTableId,
    [property: AnalyticData] string? CraftingTableKestrumName
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "recipeCraftComplete";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The crafting failed.</summary>
public readonly record struct RecipeCraftFailEvent(
    [property: AnalyticData] string? RecipeId,
    [property: AnalyticData] string? RecipeKestrumName,
    [property: AnalyticData] string? CraftingTableId,
    [property: AnalyticData] string? CraftingTableKestrumName,
    [property: AnalyticData] string? FailDetails
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "recipeCraftFail";

    public Option<string> GetAdjustEventId() => default;
}
