/*
 * Passes only for a character whose IsDev is set, and gives that answer in the type each context
 * expects. No answer carries a message, and there are no settings for text or hiding. Failures in
 * conversations, recipes, store bundles and quests ask to be hidden, while maps and encounters are
 * told only pass or fail.
 */
namespace Vexar.Core.Content;

/// <summary>Hides something from everyone but developers.</summary>
[SerializationRequiresSpecifiedType]
public class IsDevPrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq,
        IEncounterPrereq
{
    public bool IsPrereqMet(ICharacterFacts character) => character.IsDev;

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    /// <summary>
    /// The pattern checks HasVal before it reads Val, so a missing character takes the failing
    /// branch and the response is hidden.
    /// </summary>
    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context) =>
        context.LocalCharacter is { HasVal: true, Val.IsDev: true }
            ? RespondConversationPrereqEval.GetPass(default)
            : RespondConversationPrereqEval.GetFail(default, shouldHide: true);

    public CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context) =>
        IsPrereqMet(context.Viewer)
            ? CraftRecipePrereqEval.GetPass(default)
            : CraftRecipePrereqEval.GetFail(default, shouldHide: true);

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context) =>
        IsPrereqMet(context.LocalCharacter)
            ? StoreBundlePurchasePrereqEval.GetPass(default)
            : StoreBundlePurchasePrereqEval.GetFail(default, shouldHide: true);

    /// <summary>
    /// HiddenPass has ShouldHide false, and only HiddenFail sets it. GetPass with no message would
    /// set ShouldHide on a pass as well, so it is no substitute here.
    /// </summary>
    public QuestClaimPrereqEval IsPrereqMet(QuestEvalContext context) =>
        IsPrereqMet(context.LocalCharacter) ? QuestClaimPrereqEval.HiddenPass : QuestClaimPrereqEval.HiddenFail;

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? LocalMapPrereqEval.Pass : LocalMapPrereqEval.Fail;

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? MapPinPrereqEval.Pass : MapPinPrereqEval.Fail;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? EncounterPrereqEval.Pass : EncounterPrereqEval.Fail;
}
