/*
 * Reduces a recipe or a store bundle to a primary item and a sequence of item ids, lets the
 * subclass judge them in the abstract overload, and wraps its verdict with AnswerRecipe or
 * AnswerBundle. Failures are not hidden by default.
 */
namespace Vexar.Core.Content;

/// <summary>A test of the items that a recipe or a store bundle would give.</summary>
public abstract class OutputItemsPrereq(string defaultFailKey)
    : ExplainedPrereq(defaultFailKey, hideIfFail: false),
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq
{
    public abstract bool IsPrereqMet(
        Option<Id<InventoryItem>> primary,
        IEnumerable<Id<InventoryItem>> items,
        ICharacterFacts character,
        IContentRepo contentRepo
    );

    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context)
    {
        // A primary output with a quantity of 0 counts as none, yet its id still appears in the
        // sequence below, which is not filtered by quantity. Subclasses must therefore accept an
        // empty primary beside a non-empty sequence.
        var primary = context.Recipe.TryGetPrimaryOutput() is { HasVal: true, Val: { Quantity: > 0 } output }
            ? output.InventoryItemId.Some()
            : default;
        return AnswerRecipe(
            IsPrereqMet(
                primary,
                context.Recipe.Output.Select(stack => stack.InventoryItemId),
                context.Viewer,
                context.ContentRepo
            )
        );
    }

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context) =>
        AnswerBundle(
            IsPrereqMet(
                context.Bundle.TryGetPrimaryOutputId(),
                context.Bundle.ItemsPurchased.Select(stack => stack.InventoryItemId),
                context.LocalCharacter,
                context.ContentRepo
            )
        );
}
