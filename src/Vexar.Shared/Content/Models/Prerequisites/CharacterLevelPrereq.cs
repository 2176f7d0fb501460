namespace Vexar.Core.Content;

/// <summary>The character has reached a level.</summary>
public sealed class CharacterLevelPrereq()
    : CharacterPrereq("prereq_level/fail", hideIfFail: false),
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
    public CharacterLevelPrereq(int requiredLevel)
        : this() => RequiredLevel = requiredLevel;

    public int RequiredLevel { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    public bool IsPrereqMet(ICharacterFacts character) => character.Level >= RequiredLevel != Invert;

    public override bool IsPrereqMet(ICharacterFacts character, IContentRepo contentRepo) => IsPrereqMet(character);

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public override string ToString() =>
        $"{nameof(CharacterLevelPrereq)}: {RequiredLevel}{(Invert ? " (inverted)" : "")}";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) => [RequiredLevel];

    protected override object[] GetQuestParameters() => [RequiredLevel];
}
