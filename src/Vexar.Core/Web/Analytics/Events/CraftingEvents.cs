/*
 * Carries the start, success or failure of a craft to the reporters, which look for AnalyticData
 * on an event's properties. The "property:" target is what puts the mark there; without it the
 * attribute would sit on the constructor's parameter and the value would not be sent. The events
 * share the same four recipe and table fields, and the failure adds its details.
 */
namespace Vexar.Core.Web;

/// <summary>The player began to craft.</summary>
public readonly record struct RecipeCraftStartEvent(
    [property: AnalyticData] Option<string> RecipeId,
    [property: AnalyticData] Option<string> RecipeKestrumName,
    [property: AnalyticData] Option<string> CraftingTableId,
    [property: AnalyticData] Option<string> CraftingTableKestrumName
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "recipeCraftStart";

    /// <summary>
    /// The default is an empty Option, so this event has no Adjust event id.
    /// </summary>
    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The crafting succeeded.</summary>
public readonly record struct RecipeCraftCompleteEvent(
    [property: AnalyticData] Option<string> RecipeId,
    [property: AnalyticData] Option<string> RecipeKestrumName,
    [property: AnalyticData] Option<string> CraftingTableId,
    [property: AnalyticData] Option<string> CraftingTableKestrumName
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "recipeCraftComplete";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The crafting failed.</summary>
public readonly record struct RecipeCraftFailEvent(
    [property: AnalyticData] Option<string> RecipeId,
    [property: AnalyticData] Option<string> RecipeKestrumName,
    [property: AnalyticData] Option<string> CraftingTableId,
    [property: AnalyticData] Option<string> CraftingTableKestrumName,
    [property: AnalyticData] Option<string> FailDetails
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "recipeCraftFail";

    public Option<string> GetAdjustEventId() => default;
}
