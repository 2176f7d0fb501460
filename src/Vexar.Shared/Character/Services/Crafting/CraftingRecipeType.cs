namespace Vexar.Core.Character;

/// <summary>Whether a recipe makes something new or improves what goes in.</summary>
public enum CraftingRecipeType
{
    Create,
    Upgrade,
}
