/*
 * Passes while a character's quest is in exactly the required state. The overload that takes only
 * a character asks the quest log; the content, pin and local map overloads hand their character to
 * it and wrap its answer where their caller needs a result type.
 */
namespace Vexar.Core.Content;

/// <summary>One of the character's quests is in a given state.</summary>
public sealed class HasQuestStatePrereq()
    : CharacterPrereq(defaultFailKey: null),
        IRespondConversationPrereq,
        IConvoNodePrereq,
        IPurchaseStoreBundlePrereq,
        IQuestRequirementPrereq,
        IMapPinPrereq,
        ILocalMapPrereq
{
    public Id<QuestModel> QuestId { get; set; }
    public QuestState RequiredState { get; set; }

    /// <summary>
    /// This is equality, not a minimum: a quest that has moved on past RequiredState no longer
    /// passes.
    /// </summary>
    public bool IsPrereqMet(ICharacter character) => character.Quests.GetQuestState(QuestId) == RequiredState;

    public override bool IsPrereqMet(ICharacter character, IContentRepo contentRepo) => IsPrereqMet(character);

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public override string ToString() => $"{nameof(HasQuestStatePrereq)} q{QuestId} has state: {RequiredState}";
}
