/*
 * Tests whether one given item is equipped, or is not equipped when Invert is set. The
 * conversation, quest, recipe and bundle overloads pass their character to the same test and then
 * attach a message according to its result. Conversations and quests localize that message here,
 * while recipes and bundles pass the key along.
 */
namespace Vexar.Core.Content;

/// <summary>The character has an item equipped.</summary>
[SerializationRequiresSpecifiedType]
public class HasItemInMannequinPrereq
    : IRespondConversationPrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    /// <summary>
    /// Needed beside the other constructor, since declaring that one removes the implicit
    /// parameterless one and with it creation through a plain object initializer.
    /// </summary>
    public HasItemInMannequinPrereq() { }

    /// <summary>
    /// A failure is hidden by default, so a fail text matters mainly when this is switched off.
    /// </summary>
    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = true;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // No character means a fail even when Invert is set: "not equipped" is only met by a
        // character who is there.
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
        // The quest context supplies a character outright, so only the equipped test decides.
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
    /// The literal key serves failures that have no override in use. Both override flags are passed
    /// on so that the choice is made in one shared place.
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

    /// <summary>
    /// Quest texts get no arguments, so an override written for a quest cannot rely on a
    /// placeholder for the item.
    /// </summary>
    private object[] GetQuestParameters() => [];

    /// <summary>
    /// The property initializers run first, so the hideIfFail argument replaces the default of
    /// true.
    /// </summary>
    public HasItemInMannequinPrereq(Id<InventoryItem> item, bool hideIfFail, bool invert)
        : this() => (Item, HideIfFail, Invert) = (item, hideIfFail, invert);

    public Id<InventoryItem> Item { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    /// <summary>
    /// Equipped and not inverted passes, as does unequipped and inverted; the two mixed cases fail.
    /// </summary>
    public bool IsPrereqMet(ICharacterFacts character) => character.IsEquipped(Item) != Invert;

    /// <summary>
    /// Gives the context overloads the two-argument form that they call. Content is not needed to
    /// compare an id.
    /// </summary>
    private bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    public override string ToString() => $"{PrereqText.Inversion(Invert)}has '{Item}' equipped";

    /// <summary>
    /// Content is needed here, unlike in the test itself, because the title is looked up from the
    /// item's definition.
    /// </summary>
    private object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [PrereqSteps.GetTitle(Item, contentRepo, locRepo)];
}
