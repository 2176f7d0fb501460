/*
 * Tests a character's level against a threshold and offers that one test to conversations,
 * recipes, store bundles, quests, pins, local maps and encounters. The overload that takes only a
 * character decides; the others pull the character out of their context, call it and wrap the bool
 * in the result type of their caller.
 */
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
        IEncounterPrereq
{
    public int RequiredLevel { get; set; }

    [ToolTip("invert the conditions of the prereq")]
    public bool Invert { get; set; }

    /// <summary>
    /// The comparison binds tighter than the inequality, so Invert flips its result. With
    /// RequiredLevel 10, level 10 passes and 9 fails; inverted, 9 passes and 10 fails.
    /// </summary>
    public bool IsPrereqMet(ICharacter character) => character.Stats.Level >= RequiredLevel != Invert;

    public override bool IsPrereqMet(ICharacter character, IContentRepo contentRepo) => IsPrereqMet(character);

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context) => new(IsPrereqMet(context.LocalCharacter));

    public override string ToString() =>
        $"{nameof(CharacterLevelPrereq)}: {RequiredLevel}{(Invert ? " (inverted)" : "")}";

    protected override object[] GetReplyParameters(IContentRepo contentRepo, ILocRepo locRepo) => [RequiredLevel];

    protected override object[] GetQuestParameters() => [RequiredLevel];
}
