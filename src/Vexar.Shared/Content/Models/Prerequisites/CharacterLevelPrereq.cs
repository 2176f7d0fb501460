/*
 * Compares the character's level with RequiredLevel and answers in the form that each context
 * expects. Every context overload ends in the public single-argument IsPrereqMet, so the rule and
 * its inversion live in one place. Conversations and quests get localized text, recipes and
 * bundles get a message key, and maps, map pins and encounters get a bare pass or fail.
 */
namespace Vexar.Core.Content;

/// <summary>The character has reached a level.</summary>
[SerializationRequiresSpecifiedType]
public class CharacterLevelPrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq,
        IEncounterPrereq
{
    /// <summary>
    /// Leaves RequiredLevel at 0 and Invert off until they are set.
    /// </summary>
    public CharacterLevelPrereq() { }

    /// <summary>
    /// Off by default, so a failed level test is answered as visible unless content asks otherwise.
    /// </summary>
    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = false;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // Without a character the answer is a fail, and Invert cannot turn it into a pass because
        // the level test is never reached.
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
        // This context gives the character directly rather than as an option, so there is no
        // absent case to handle.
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
    /// No caller supplies a failKey, so the level key is the default handed on each time. The flags
    /// travel with the override ids, since an id alone does not say whether it is in use.
    /// </summary>
    private Option<LocId> GetMessageKey(bool isMet, string? failKey = null) =>
        PrereqSteps.MessageKey(
            isMet,
            UsePassLocOverride,
            PassLocOverride,
            UseFailLocOverride,
            FailLocOverride,
            failKey ?? "prereq_level/fail"
        );

    public CharacterLevelPrereq(int requiredLevel)
        : this() => RequiredLevel = requiredLevel;

    public int RequiredLevel { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    /// <summary>
    /// The comparison binds tighter than the inequality, so this reads (Level &gt;= RequiredLevel)
    /// != Invert. With RequiredLevel 5, level 5 passes and level 4 fails; inverted, level 4 passes
    /// and level 5 fails.
    /// </summary>
    public bool IsPrereqMet(ICharacterFacts character) => character.Level >= RequiredLevel != Invert;

    /// <summary>
    /// Level needs no content lookup, so the repository is ignored.
    /// </summary>
    private bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    /// <summary>
    /// HideIfFail and the message overrides have no effect on local maps, map pins or encounters,
    /// because their answers are fixed values.
    /// </summary>
    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? LocalMapPrereqEval.Pass : LocalMapPrereqEval.Fail;

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? MapPinPrereqEval.Pass : MapPinPrereqEval.Fail;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? EncounterPrereqEval.Pass : EncounterPrereqEval.Fail;

    public override string ToString() =>
        $"{nameof(CharacterLevelPrereq)}: {RequiredLevel}{(Invert ? " (inverted)" : "")}";

    /// <summary>
    /// The required level is the sole argument for the text, on a pass as on a fail. It is not the
    /// character's own level.
    /// </summary>
    private object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) => [RequiredLevel];

    private object[] GetQuestParameters() => [RequiredLevel];
}
