/*
 * Compares the state the character reports for one quest with a required state, and wraps the
 * result in the answer type of the place that asked. The context overloads all come down to the
 * test on ICharacterFacts. Conversation and quest answers carry localized text and store answers a
 * message key, while map pins and local maps get a bare pass or fail. Messages come from the two
 * overrides alone, since no default fail text is supplied.
 */
namespace Vexar.Core.Content;

/// <summary>One of the character's quests is in a given state.</summary>
[SerializationRequiresSpecifiedType]
public class HasQuestStatePrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq
{
    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = true;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // HasVal is tested first, so a missing character fails the prerequisite and Val is not
        // read.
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
        // Without a message both factories set ShouldHide. A failure therefore stays hidden even
        // when HideIfFail is false, unless a fail override yields text.
        return isMet ? QuestClaimPrereqEval.GetPass(message) : QuestClaimPrereqEval.GetFail(message, HideIfFail);
    }

    public StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context) =>
        IsPrereqMet(context.LocalCharacter, context.ContentRepo)
            ? StoreBundlePurchasePrereqEval.GetPass(GetMessageKey(true))
            : StoreBundlePurchasePrereqEval.GetFail(GetMessageKey(false), HideIfFail);

    /// <summary>
    /// With a null fail key, MessageKey returns none for a failure unless UseFailLocOverride is
    /// set, just as a pass has no message unless UsePassLocOverride is set.
    /// </summary>
    private Option<LocId> GetMessageKey(bool isMet, string? failKey = null) =>
        PrereqSteps.MessageKey(
            isMet,
            UsePassLocOverride,
            PassLocOverride,
            UseFailLocOverride,
            FailLocOverride,
            failKey ?? null
        );

    private object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) => [];

    private object[] GetQuestParameters() => [];

    public Id<QuestModel> QuestId { get; set; }
    public QuestState RequiredState { get; set; }

    /// <summary>
    /// Exact equality: a quest that has moved on from RequiredState no longer meets this.
    /// </summary>
    public bool IsPrereqMet(ICharacterFacts character) => character.GetQuestState(QuestId) == RequiredState;

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    private bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? LocalMapPrereqEval.Pass : LocalMapPrereqEval.Fail;

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? MapPinPrereqEval.Pass : MapPinPrereqEval.Fail;

    public override string ToString() => $"{nameof(HasQuestStatePrereq)} q{QuestId} has state: {RequiredState}";
}
