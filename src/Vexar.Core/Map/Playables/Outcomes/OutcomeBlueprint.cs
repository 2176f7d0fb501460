/*
 * Describes outcomes as content data. Each class adds to OutcomeBlueprint only the ids of what it
 * refers to, and the work of applying an outcome is left to the applicators.
 */
namespace Vexar.Core.Map;

/// <summary>A new quest.</summary>
public sealed class LinkedQuestOutcomeBlueprint : OutcomeBlueprint
{
    [ContentSelection(typeof(QuestModel))]
    public Id<QuestModel> LinkedQuestId { get; set; }
}

/// <summary>The claim of a quest.</summary>
public sealed class ClaimQuestOutcomeBlueprint : OutcomeBlueprint
{
    public Id<QuestModel> QuestId { get; set; }
}

/// <summary>A new contact.</summary>
public sealed class AddZedozContactOutcomeBlueprint : OutcomeBlueprint
{
    public Id<ZedozContact> Contact { get; set; }
}

/// <summary>A message from a contact.</summary>
public sealed class AddZedozMessageOutcomeBlueprint : OutcomeBlueprint
{
    public Id<ZedozContact> Contact { get; set; }
    public Id<ZedozMessage> Message { get; set; }
}

/// <summary>A playable to run next.</summary>
public sealed class LinkedPlayableOutcomeBlueprint : OutcomeBlueprint
{
    /// <summary>
    /// The id starts as Invalid, so a blueprint whose link was never filled in can be told from one
    /// that names a playable. The types listed are the kinds offered for selection.
    /// </summary>
    [ContentSelection(
        typeof(HarvestPlayableModel),
        typeof(EncounterPlayableModel),
        typeof(ConversationPlayableModel),
        typeof(TravelingMerchantPlayableModel),
        typeof(CraftingTablePlayableModel),
        typeof(NpcPlayableModel)
    )]
    public ServerContentId<IPlayable> LinkedPlayableId { get; set; } = ServerContentId<IPlayable>.Invalid;
}
