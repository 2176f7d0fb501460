namespace Vexar.Core.Character;

/// <summary>The character who crafts, as the game knows it.</summary>
public static class CraftRecipeContextCrafter
{
    extension(CraftRecipeContext context)
    {
        /// <summary>The game builds every recipe context with its own character, whose facts the prerequisites read.</summary>
        public ICharacter Crafter => (ICharacter)context.Viewer;
    }
}
