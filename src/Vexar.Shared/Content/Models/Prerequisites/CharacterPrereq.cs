/*
 * Turns a single yes-or-no test of a character into the answers that conversations, quests,
 * recipes and bundles expect. A subclass writes the abstract IsPrereqMet, and the inherited
 * context overloads call it, choose a message key through ExplainedPrereq and wrap the result.
 * Conversations and quests receive localized text, while recipes and bundles receive the key
 * itself.
 */
namespace Vexar.Core.Content;

/// <summary>One test of the character, answered in the form of each context. A kind lists the interfaces of the contexts that it may be used in.</summary>
public abstract class CharacterPrereq(string? defaultFailKey, bool hideIfFail = true)
    : ExplainedPrereq(defaultFailKey, hideIfFail)
{
    /// <summary>
    /// Replaces the default fail key in conversations only. Null falls back to that default, and a
    /// fail override from content still wins over both.
    /// </summary>
    protected virtual string? ReplyFailKey => null;

    /// <summary>
    /// There is no inversion in this class, so a kind that offers one must apply it inside this
    /// method.
    /// </summary>
    public abstract bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo);

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // A missing character fails before the subclass is asked.
        var isMet = context.LocalCharacter.HasVal && IsPrereqMet(context.LocalCharacter.Val, context.ContentRepo);
        var message = Localize(
            GetMessageKey(isMet, ReplyFailKey),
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
        var message = Localize(GetMessageKey(isMet), context.LocRepo, GetQuestParameters());
        return isMet ? QuestClaimPrereqEval.GetPass(message) : QuestClaimPrereqEval.GetFail(message, HideIfFail);
    }

    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context) =>
        AnswerRecipe(IsPrereqMet(context.Viewer, context.ContentRepo));

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context) =>
        AnswerBundle(IsPrereqMet(context.LocalCharacter, context.ContentRepo));

    /// <summary>
    /// Empty if content does not know the id or if its title has no text.
    /// </summary>
    protected static Option<string> GetTitle(Id<InventoryItem> id, IContentRepo contentRepo, ILocRepo locRepo) =>
        contentRepo.TryGetOut(id, out var item) ? locRepo.TryGet(item.Localization.Title) : default;

    protected static Option<string> GetTitle(Id<ContentKeyword> id, IContentRepo contentRepo, ILocRepo locRepo) =>
        contentRepo.TryGetOut(id, out var keyword) ? locRepo.TryGet(keyword.Title) : default;

    /// <summary>
    /// Called for passes and fails alike, before it is known whether there is any text to fill.
    /// </summary>
    protected virtual object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) => [];

    protected virtual object[] GetQuestParameters() => [];

    /// <summary>
    /// A key of LocId.Missing counts as no key, so an override that is switched on but never filled
    /// in gives no message.
    /// </summary>
    protected static Option<string> Localize(Option<LocId> key, ILocRepo locRepo, object[] parameters) =>
        key.HasVal && key.Val != LocId.Missing ? locRepo.TryGet(key.Val, parameters) : default;
}
