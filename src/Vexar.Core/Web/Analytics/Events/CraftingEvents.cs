namespace Vexar.Core.Web;

/// <summary>A step in the crafting of a recipe.</summary>
public abstract class RecipeCraftEvent(
    string eventName,
    string? recipeId,
    string? recipeKestrumName,
    string? craftingTableId,
    string? craftingTableKestrumName
) : AnalyticsEvent(eventName)
{
    [AnalyticData]
    public string? RecipeId { get; } = recipeId;

    [AnalyticData]
    public string? RecipeKestrumName { get; } = recipeKestrumName;

    [AnalyticData]
    public string? CraftingTableId { get; } = craftingTableId;

    [AnalyticData]
    public string? CraftingTableKestrumName { get; } = craftingTableKestrumName;
}

/// <summary>The player began to craft.</summary>
public sealed class RecipeCraftStartEvent(
    string? recipeId,
    string? recipeKestrumName,
    string? craftingTableId,
    string? craftingTableKestrumName
) : RecipeCraftEvent("recipeCraftStart", recipeId, recipeKestrumName, craftingTableId, craftingTableKestrumName);

/// <summary>The crafting succeeded.</summary>
public sealed class RecipeCraftCompleteEvent(
    string? recipeId,
    string? recipeKestrumName,
    string? craftingTableId,
    string? craftingTableKestrumName
) : RecipeCraftEvent("recipeCraftComplete", recipeId, recipeKestrumName, craftingTableId, craftingTableKestrumName);

/// <summary>The crafting failed.</summary>
public sealed class RecipeCraftFailEvent(
    string? recipeId,
    string? recipeKestrumName,
    string? craftingTableId,
    string? craftingTableKestrumName,
    string? failDetails
) : RecipeCraftEvent("recipeCraftFail", recipeId, recipeKestrumName, craftingTableId, craftingTableKestrumName)
{
    [AnalyticData]
    public string? FailDetails { get; } = failDetails;
}
