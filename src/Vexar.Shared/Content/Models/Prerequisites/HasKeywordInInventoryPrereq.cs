/*
 * Looks through the character's inventory for an item whose content definition carries Keyword,
 * and flips the finding when Invert is set. The context overloads share that test and wrap its
 * result, with localized text for conversations and quests and a message key for recipes and
 * bundles. Callers without a context can use the public tests and fetch the pass or fail text
 * separately.
 */
namespace Vexar.Core.Content;

/// <summary>The character owns an item that carries a keyword.</summary>
[SerializationRequiresSpecifiedType]
public class HasKeywordInInventoryPrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq
{
    /// <summary>
    /// Starts with no keyword chosen, hidden on failure and not inverted.
    /// </summary>
    public HasKeywordInInventoryPrereq() { }

    /// <summary>Hidden when it fails, and not inverted.</summary>
    public HasKeywordInInventoryPrereq(Id<ContentKeyword> keyword)
        : this(keyword, hideIfFail: true, invert: false) { }

    /// <summary>
    /// Assigns after the property initializers have run, so the hideIfFail given here wins over the
    /// default of true.
    /// </summary>
    public HasKeywordInInventoryPrereq(Id<ContentKeyword> keyword, bool hideIfFail, bool invert) =>
        (Keyword, HideIfFail, Invert) = (keyword, hideIfFail, invert);

    public Id<ContentKeyword> Keyword { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = true;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // The presence check comes first because Val is only meaningful when HasVal is true. It
        // also makes a missing character fail regardless of Invert.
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
        // Needs the content repository as well as the character, since the inventory holds ids and
        // the keywords sit on the item definitions.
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
    /// The last argument is the default for failures; a pass has no default key of its own here.
    /// </summary>
    private Option<LocId> GetMessageKey(bool isMet, string? failKey = null) =>
        PrereqSteps.MessageKey(
            isMet,
            UsePassLocOverride,
            PassLocOverride,
            UseFailLocOverride,
            FailLocOverride,
            failKey ?? "prereq_has_item_in_mannequin/fail_w_item"
        );

    /// <summary>
    /// With Invert set, an empty inventory passes, because no stack can carry the keyword.
    /// </summary>
    public bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) =>
        HoldsKeyword(character, contentRepo) != Invert;

    /// <summary>
    /// Without a character this is false for both settings of Invert, which matches the
    /// conversation overload.
    /// </summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character, IContentRepo contentRepo) =>
        character.HasValOut(out var c) && IsPrereqMet(c, contentRepo);

    /// <summary>
    /// Tests nothing: the caller must already know the outcome and pick this or GetFailMessage to
    /// suit it. The text is looked up without arguments, and the result can be empty.
    /// </summary>
    public Option<string> GetPassMessage(ILocRepo locRepo) => PrereqSteps.Localize(GetMessageKey(true), locRepo, []);

    public Option<string> GetFailMessage(ILocRepo locRepo) => PrereqSteps.Localize(GetMessageKey(false), locRepo, []);

    public override string ToString() => $"{PrereqText.Inversion(Invert)}has '{Keyword}' equipped";

    /// <summary>
    /// Stops at the first match. A stack whose id content does not know is skipped rather than
    /// treated as an error, and the size of a stack plays no part.
    /// </summary>
    private bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo) =>
        character.InventoryItems.Any(stack =>
            contentRepo.TryGetOut(stack.InventoryItemId, out var item) && item.Keywords.Contains(Keyword)
        );

    /// <summary>
    /// Names the keyword, not the item that matched, so the same argument serves when nothing was
    /// found.
    /// </summary>
    private object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) =>
        [PrereqSteps.GetTitle(Keyword, contentRepo, locRepo)];

    private object[] GetQuestParameters() => [];
}
