namespace Vexar.Core.Content;

/// <summary>What an encounter hands back to the main scene when it ends.</summary>
public readonly record struct EncounterConclusion(
    EncounterResultForPlayer EncounterResult,
    Option<ServerContentId<IPlayable>> NextPlayableId
)
{
    public readonly EncounterResultForPlayer EncounterResult = EncounterResult;
    public readonly Option<ServerContentId<IPlayable>> NextPlayableId = NextPlayableId;

    /// <summary>An encounter that was left before it was decided.</summary>
    public static readonly EncounterConclusion EmptyAbandoned = new(EncounterResultForPlayer.StillInCombat, default);
}
