namespace Vexar.Core.Character;

/// <summary>The server's answer to a craft: what one craft yields, however many were asked for.</summary>
public sealed class CraftRecipeResult
{
    public RecipeOutput[] Items { get; set; } = [];
}
