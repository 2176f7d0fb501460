/*
 * Tests whether the progress of one record lies between Min and Max, then applies Invert. The
 * context overloads all reach the overload that takes only ICharacterFacts, which reads the
 * record, and differ in how they report the result. A conversation gets a sentence built from
 * keyword titles and the bounds, a quest gets text without parameters, recipes and store bundles
 * get a message key, and maps and encounters get a bare pass or fail.
 */
namespace Vexar.Core.Content;

/// <summary>One of the character's records lies within bounds. A missing record counts as 0.</summary>
[SerializationRequiresSpecifiedType]
public class HasRecordPrereq
    : IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq,
        IEncounterPrereq
{
    [ToolTip("if the prereq fails, should the response be hidden entirely")]
    public bool HideIfFail { get; set; } = true;
    public LocId FailLocOverride { get; set; } = LocId.Missing;
    public bool UseFailLocOverride { get; set; }
    public LocId PassLocOverride { get; set; } = LocId.Missing;
    public bool UsePassLocOverride { get; set; }

    public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context)
    {
        // The amount is told before the record is read.
        var parameters = GetReplyParameters(context.ContentRepo, context.LocRepo);
        // A missing character gives false before Invert is looked at, so an inverted prerequisite
        // fails without a character too.
        var isMet = context.LocalCharacter.HasVal && IsPrereqMet(context.LocalCharacter.Val, context.ContentRepo);
        // This fail text takes the amount phrase as its parameter; the other callers of
        // GetMessageKey leave failKey out and fall back to the plain "prereq_record/fail".
        var message = PrereqSteps.Localize(
            GetMessageKey(isMet, "prereq_record/fail_w_phrase"),
            context.LocRepo,
            parameters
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

    private Option<LocId> GetMessageKey(bool isMet, string? failKey = null) =>
        PrereqSteps.MessageKey(
            isMet,
            UsePassLocOverride,
            PassLocOverride,
            UseFailLocOverride,
            FailLocOverride,
            failKey ?? "prereq_record/fail"
        );

    private object[] GetQuestParameters() => [];

    public RecordKey Key { get; set; } = new();

    /// <summary>
    /// With the defaults, Min 1 and Max -1, the test asks for a progress of at least 1, so a
    /// missing record, counted as 0, fails. Use exactly -1 to lift a bound, as the message and log
    /// texts match that value alone.
    /// </summary>
    [ToolTip("-1 to ignore")]
    public int Min { get; set; } = 1;

    /// <summary>
    /// Both bounds are inclusive: with Min 2 and Max 5, a progress of 2 or 5 passes while 1 and 6
    /// fail.
    /// </summary>
    [ToolTip("-1 to ignore")]
    public int Max { get; set; } = -1;

    /// <summary>
    /// Applied before Invert, so with both set a missing record fails.
    /// </summary>
    [ToolTip("if the record does not yet exist on character, prereq passes")]
    public bool PassOnMissingKey { get; set; }

    [ToolTip("invert the final results of the prereq")]
    public bool Invert { get; set; }

    public bool IsPrereqMet(ICharacterFacts character)
    {
        var record = character.GetRecord(Key);
        Log.Info(
            $"{nameof(HasRecordPrereq)}::IsPrereqMet key: '{Key}' min: {Min}, max: {Max}, character record: '{record}'"
        );
        // A missing record can pass without PassOnMissingKey: with Min -1 and Max 3, the 0 it
        // stands for is within bounds. With Min 1 it passes only through the flag.
        var isMet = record.HasVal
            ? PrereqSteps.IsWithin(record.Val.Progress, Min, Max)
            : PassOnMissingKey || PrereqSteps.IsWithin(0, Min, Max);
        // The inequality flips the result when Invert is true and leaves it alone otherwise.
        return isMet != Invert;
    }

    private bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? LocalMapPrereqEval.Pass : LocalMapPrereqEval.Fail;

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? MapPinPrereqEval.Pass : MapPinPrereqEval.Fail;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        IsPrereqMet(context.LocalCharacter) ? EncounterPrereqEval.Pass : EncounterPrereqEval.Fail;

    public override string ToString() =>
        $"{PrereqText.Inversion(Invert)}has {PrereqText.Bounds(Min, Max, "any")} '{Key}' in record";

    private object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo)
    {
        // A keyword that content does not know becomes an empty string, which the filter below
        // drops so that the joined phrase has no doubled spaces.
        var words = Key.Phrase.Select(id =>
            contentRepo.TryGetOut(id, out var keyword) ? locRepo.Get(keyword.Title, []) : ""
        );
        var phrase = string.Join(' ', words.Where(word => !string.IsNullOrWhiteSpace(word)));
        // The bounds are written in invariant digits, whatever the culture of the process.
        string min = Min.ToInvariantString(),
            max = Max.ToInvariantString();
        // The arm for two unset bounds must stay first, or the next one would take it and print -1
        // as a maximum. Min 1 and Max -1 skip the first two arms and reach the third, which gets
        // the phrase and "1".
        var amount = (Min, Max) switch
        {
            (-1, -1) => "",
            (-1, _) => locRepo.GetAsEngineKey("prereq_record/less_than_fail_w_phrase_amount", [phrase, max]),
            (_, -1) => locRepo.GetAsEngineKey("prereq_record/greater_than_fail_w_phrase_amount", [phrase, min]),
            _ => locRepo.GetAsEngineKey("prereq_record/within_bounds_fail_w_phrase_min_max", [phrase, min, max]),
        };
        return [amount];
    }
}
