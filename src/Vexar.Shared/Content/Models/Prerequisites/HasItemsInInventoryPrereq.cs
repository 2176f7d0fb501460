/*
 * Counts each listed item in the character's inventory, checks every count against the same bounds
 * and combines the results by Protocol. Invert is applied once, to the combined result. The
 * context overloads fetch the character, run that test and wrap the outcome, with localized text
 * for conversations and quests and a message key for recipes and bundles.
 */
namespace Vexar.Core.Content;

/// <summary>The character holds all, or any, of some items in a quantity within bounds.</summary>
[SerializationRequiresSpecifiedType]
public class HasItemsInInventoryPrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = true;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // An absent character fails here before Invert is looked at, as in the overload that takes
        // an option.
        var isMet = context.LocalCharacter.HasVal && IsPrereqMet(context.LocalCharacter.Val, context.ContentRepo);
        var message = PrereqSteps.Localize(
            GetMessageKey(isMet, null),
            context.LocRepo,
            GetReplyParameters(context.ContentRepo, context.LocRepo)
        );
        return isMet
            ? RespondConversationPrereqEval.GetPass(message)
            : RespondConversationPrereqEval.GetFail(message, HideIfFail);
    }

    public QuestClaimPrereqEval IsPrereqMet(QuestEvalContext context)
    {
        var isMet = IsPrereqMet(context.LocalCharacter, context.ContentRepo);
        var message = PrereqSteps.Localize(GetMessageKey(isMet), context.LocRepo, GetQuestParameters());
        return isMet ? QuestClaimPrereqEval.GetPass(message) : QuestClaimPrereqEval.GetFail(message, HideIfFail);
    }

    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context) =>
        IsPrereqMet(context.Viewer, context.ContentRepo)
            ? CraftRecipePrereqEval.GetPass(GetMessageKey(true))
            : CraftRecipePrereqEval.GetFail(GetMessageKey(false), HideIfFail);

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context) =>
        IsPrereqMet(context.LocalCharacter, context.ContentRepo)
            ? StoreBundlePurchasePrereqEval.GetPass(GetMessageKey(true))
            : StoreBundlePurchasePrereqEval.GetFail(GetMessageKey(false), HideIfFail);

    /// <summary>
    /// One default key covers all failures, whether too few, too many or an inverted match, so
    /// content that needs to tell them apart must use the override.
    /// </summary>
    private Option<LocId> GetMessageKey(bool isMet, string? failKey = null) =>
        PrereqSteps.MessageKey(
            isMet,
            UsePassLocOverride,
            PassLocOverride,
            UseFailLocOverride,
            FailLocOverride,
            failKey ?? "prereq_has_item/fail_w_item"
        );

    private object[] GetQuestParameters() => [];

    /// <summary>How many of the items must pass.</summary>
    public enum HasItemsInInventoryProtocol
    {
        /// <summary>
        /// The values start at 1, so a zero is no named protocol and would reach the default arm of
        /// the switch.
        /// </summary>
        AllItemsInInventory = 1,
        AnyItemInInventory = 2,
    }

    public Id<InventoryItem>[] Items { get; set; } = [];

    /// <summary>
    /// Applies to each item by itself, not to the sum over the list. The default of 1 means "has at
    /// least one".
    /// </summary>
    [ToolTip("-1 to ignore")]
    public int MinQuantity { get; set; } = 1;

    [ToolTip("-1 to ignore")]
    public int MaxQuantity { get; set; } = -1;
    /// <summary>
    /// Set explicitly because the enum has no member for zero.
    /// </summary>
    public HasItemsInInventoryProtocol Protocol { get; set; } = HasItemsInInventoryProtocol.AllItemsInInventory;

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    /// <summary>
    /// Counts one item at a time. With a minimum of 2, holding one each of two listed items
    /// satisfies neither.
    /// </summary>
    public bool EvalItem(Id<InventoryItem> id, ICharacterFacts character) =>
        PrereqSteps.IsWithin(character.CountInInventory(id), MinQuantity, MaxQuantity);

    private bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    /// <summary>
    /// Suppose one of two items is within bounds: AllItemsInInventory gives false and
    /// AnyItemInInventory true, and Invert swaps those answers. Inverted, "all" therefore means
    /// that at least one item is out of bounds, and "any" that every item is.
    /// </summary>
    public bool IsPrereqMet(ICharacterFacts character) =>
        Invert
        != Protocol switch
        {
            HasItemsInInventoryProtocol.AllItemsInInventory => Items.All(id => EvalItem(id, character)),
            HasItemsInInventoryProtocol.AnyItemInInventory => Items.Length == 0
                || Items.Any(id => EvalItem(id, character)),
            _ => PrereqSteps.PassUnknown(this, Protocol),
        };

    public override string ToString() =>
        $"{PrereqText.Inversion(Invert)}has {PrereqText.Bounds(MinQuantity, MaxQuantity, "any amount of")} '{Items.ToGroceryList()}' ({Protocol}) in inventory";

    /// <summary>
    /// The titles are joined into one argument, however many items there are. An item without a
    /// title contributes an empty string.
    /// </summary>
    private object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [Items.Select(id => PrereqSteps.GetTitle(id, contentRepo, locRepo).ValOr("")).ToGroceryList()];
}
