/*
 * Checks the items on offer against the character's inventory, with Scope deciding which of them
 * count. The recipe and bundle overloads each extract a primary item and all item ids, pass them
 * to the shared test, and attach a message key to the result.
 */
namespace Vexar.Core.Content;

/// <summary>The character does not already own what is on offer.</summary>
[SerializationRequiresSpecifiedType]
public class UniqueItemPrereq : ICraftRecipePrereq, IPurchaseStoreBundlePrereq
{
    public enum UniqueItemScope
    {
        OnlyPrimaryItem,
        /// <summary>
        /// Fails only when every item is owned. If A and B are offered and A is owned, this passes
        /// while AnyItem fails.
        /// </summary>
        AllItems,
        AnyItem,
    }

    public UniqueItemScope Scope { get; set; }

    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; }
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    /// <summary>
    /// An offer with nothing to check passes in all three scopes. AllItems needs its Any test for
    /// this, because All is true for an empty sequence and would make the offer fail.
    /// </summary>
    public bool IsPrereqMet(
        Option<Id<InventoryItem>> primary,
        IEnumerable<Id<InventoryItem>> items,
        ICharacterFacts character
    ) =>
        Scope switch
        {
            UniqueItemScope.OnlyPrimaryItem => primary.IsNone || !character.HasInInventory(primary.Val),
            UniqueItemScope.AllItems => !items.Any() || !items.All(character.HasInInventory),
            UniqueItemScope.AnyItem => !items.Any(character.HasInInventory),
            _ => PassUnknown(Scope),
        };

    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context)
    {
        var isMet = IsPrereqMet(
            context.Recipe.TryGetPrimaryOutput() is { HasVal: true, Val: { Quantity: > 0 } output }
                ? output.InventoryItemId.Some()
                : default,
            context.Recipe.Output.Select(stack => stack.InventoryItemId),
            context.Viewer
        );
        return isMet
            ? CraftRecipePrereqEval.GetPass(GetMessageKey(true))
            : CraftRecipePrereqEval.GetFail(GetMessageKey(false), HideIfFail);
    }

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context)
    {
        // Each id is wrapped in Some before FirstOrDefault, so a bundle without a positive
        // quantity yields none rather than a default id.
        var isMet = IsPrereqMet(
            // The first entry that gives any, whether or not it names an item.
            context
                .Bundle.ItemsPurchased.Where(stack => stack.Quantity > 0)
                .Select(stack => stack.InventoryItemId.Some())
                .FirstOrDefault(),
            context.Bundle.ItemsPurchased.Select(stack => stack.InventoryItemId),
            context.LocalCharacter
        );
        return isMet
            ? StoreBundlePurchasePrereqEval.GetPass(GetMessageKey(true))
            : StoreBundlePurchasePrereqEval.GetFail(GetMessageKey(false), HideIfFail);
    }

    /// <summary>
    /// A failure always has a key, the override or the built-in one; a pass has one only when
    /// UsePassLocOverride is set.
    /// </summary>
    private Option<LocId> GetMessageKey(bool isMet) =>
        isMet ? PassLocOverride.SomeIf(UsePassLocOverride)
        : UseFailLocOverride ? FailLocOverride.Some()
        : "prereq_unique_item/fail".ToEngineLocKey().Some();

    /// <summary>
    /// A Scope value outside the enum is logged as an error and does not block the offer.
    /// </summary>
    private bool PassUnknown(Enum choice)
    {
        Log.Error($"{GetType().Name}::IsPrereqMet could not handle {choice.GetType().Name} '{choice}'");
        return true;
    }
}
