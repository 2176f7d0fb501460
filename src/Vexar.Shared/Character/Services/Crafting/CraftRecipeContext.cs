/*
 * Gathers what ICraftRecipePrereq.IsPrereqMet judges by into one value. The table may be null, and
 * ToString then leaves its name empty.
 */
namespace Vexar.Core.Character;

/// <summary>Who would craft what, where and when.</summary>
public readonly record struct CraftRecipeContext(
    IContentRepo ContentRepo,
    ICharacterFacts Viewer,
    DateTime InspectStartTimeUtc,
    CraftingRecipe Recipe,
    CraftingTable? Table
)
{
    public override string ToString() =>
        $"recipe: '{Recipe?.KestrumName}', character: '{Viewer}', table '{Table?.KestrumName}'";
}
