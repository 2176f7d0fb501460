namespace Vexar.Core.Content;

/// <summary>One of the character's records lies within bounds. A missing record counts as 0.</summary>
public sealed class HasRecordPrereq()
    : CharacterPrereq("prereq_record/fail"),
        IRespondConversationPrereq,
        IConvoNodePrereq,
        ICraftRecipePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq,
        IEncounterPrereq,
        ICharacterTestPrereq
{
    public RecordKey Key { get; set; } = new();

    [ToolTip("-1 to ignore")]
    public int Min { get; set; } = 1;

    [ToolTip("-1 to ignore")]
    public int Max { get; set; } = -1;

    [ToolTip("if the record does not yet exist on character, prereq passes")]
    public bool PassOnMissingKey { get; set; }

    [ToolTip("invert the final results of the prereq")]
    public bool Invert { get; set; }

    protected override string ReplyFailKey => "prereq_record/fail_w_phrase";

    public bool IsPrereqMet(ICharacterFacts character)
    {
        var record = character.GetRecord(Key);
        Log.Info(
            $"{nameof(HasRecordPrereq)}::IsPrereqMet key: '{Key}' min: {Min}, max: {Max}, character record: '{record}'"
        );
        var isMet = record.HasVal ? IsWithin(record.Val.Progress, Min, Max) : PassOnMissingKey || IsWithin(0, Min, Max);
        return isMet != Invert;
    }

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public override string ToString() =>
        $"{PrereqText.Inversion(Invert)}has {PrereqText.Bounds(Min, Max, "any")} '{Key}' in record";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var words = Key.Phrase.Select(id =>
            contentRepo.TryGetOut(id, out var keyword) ? locRepo.Get(keyword.Title) : ""
        );
        var phrase = string.Join(' ', words.Where(word => !string.IsNullOrWhiteSpace(word)));
        var amount = (Min, Max) switch
        {
            (-1, -1) => "",
            (-1, _) => locRepo.GetAsEngineKey("prereq_record/less_than_fail_w_phrase_amount", phrase, Max),
            (_, -1) => locRepo.GetAsEngineKey("prereq_record/greater_than_fail_w_phrase_amount", phrase, Min),
            _ => locRepo.GetAsEngineKey("prereq_record/within_bounds_fail_w_phrase_min_max", phrase, Min, Max),
        };
        return [amount];
    }
}
