/*
 * Tests whether the character could equip what a recipe or a store bundle hands out. Each context
 * overload reduces its outputs to an optional primary id and a list of ids, and the four-argument
 * IsPrereqMet picks by Scope which of them to test. The result goes back as a pass or a fail that
 * carries a message key, not finished text.
 */
namespace Vexar.Core.Content;

/// <summary>The items that a recipe or a bundle gives can be equipped.</summary>
[SerializationRequiresSpecifiedType]
public class CanEquipItemPrereq : ICraftRecipePrereq, IPurchaseStoreBundlePrereq
{
    public enum CanEquipOutputScope
    {
        OnlyPrimaryItem,
        AllItems,
        AnyItem,
    }

    /// <summary>
    /// Left unset, this is OnlyPrimaryItem, the enum's zero value.
    /// </summary>
    public CanEquipOutputScope Scope { get; set; }

    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; }
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public bool IsPrereqMet(
        Option<Id<InventoryItem>> primary,
        IEnumerable<Id<InventoryItem>> items,
        ICharacterFacts character,
        IContentRepo contentRepo
    )
    {
        // Any over nothing is false and All over nothing is true, so a recipe that yields only
        // items without a slot fails OnlyPrimaryItem and AnyItem but passes AllItems.
        return Scope switch
        {
            CanEquipOutputScope.OnlyPrimaryItem => Slottable(primary.ToEnumerable()).Any(character.CanEquip),
            CanEquipOutputScope.AllItems => Slottable(items).All(character.CanEquip),
            CanEquipOutputScope.AnyItem => Slottable(items).Any(character.CanEquip),
            _ => PassUnknown(Scope),
        };

        // Ids that content does not know and items that are not IMannequinSlottable drop out here.
        // For one slottable and one unslottable output, AllItems tests just the first.
        IEnumerable<IMannequinSlottable> Slottable(IEnumerable<Id<InventoryItem>> ids) =>
            ids.SelectMany(id => contentRepo.TryGet(id).ToEnumerable()).OfType<IMannequinSlottable>();
    }

    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context)
    {
        // A primary output with a quantity of zero or less counts as none, which makes
        // OnlyPrimaryItem fail. The list for the other scopes has no such filter.
        var isMet = IsPrereqMet(
            context.Recipe.TryGetPrimaryOutput() is { HasVal: true, Val: { Quantity: > 0 } output }
                ? output.InventoryItemId.Some()
                : default,
            context.Recipe.Output.Select(stack => stack.InventoryItemId),
            context.Viewer,
            context.ContentRepo
        );
        return isMet
            ? CraftRecipePrereqEval.GetPass(GetMessageKey(true))
            : CraftRecipePrereqEval.GetFail(GetMessageKey(false), HideIfFail);
    }

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context)
    {
        var isMet = IsPrereqMet(
            context.Bundle.TryGetPrimaryOutputId(),
            context.Bundle.ItemsPurchased.Select(stack => stack.InventoryItemId),
            context.LocalCharacter,
            context.ContentRepo
        );
        return isMet
            ? StoreBundlePurchasePrereqEval.GetPass(GetMessageKey(true))
            : StoreBundlePurchasePrereqEval.GetFail(GetMessageKey(false), HideIfFail);
    }

    /// <summary>
    /// A pass has a key only when its override is switched on. A failure always has one: the
    /// override if its flag is set, even if that is still LocId.Missing, else the default key.
    /// </summary>
    private Option<LocId> GetMessageKey(bool isMet) =>
        isMet ? PassLocOverride.SomeIf(UsePassLocOverride)
        : UseFailLocOverride ? FailLocOverride.Some()
        : "prereq_equippable/fail".ToEngineLocKey().Some();

    private bool PassUnknown(Enum choice)
    {
        Log.Error($"{GetType().Name}::IsPrereqMet could not handle {choice.GetType().Name} '{choice}'");
        return true;
    }
}
