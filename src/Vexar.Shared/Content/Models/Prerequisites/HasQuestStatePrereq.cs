namespace Vexar.Core.Content;

/// <summary>One of the character's quests is in a given state.</summary>
public sealed class HasQuestStatePrereq()
    : CharacterPrereq(defaultFailKey: null),
        IRespondConversationPrereq,
        IConvoNodePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq,
        ICharacterTestPrereq
{
    public Id<QuestModel> QuestId { get; set; }
    public QuestState RequiredState { get; set; }

    public bool IsPrereqMet(ICharacterFacts character) => character.GetQuestState(QuestId) == RequiredState;

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public override string ToString() => $"{nameof(HasQuestStatePrereq)} q{QuestId} has state: {RequiredState}";
}
