namespace Vexar.Core.Map;

/// <summary>Asks the server for outcomes. Applying them to the character is up to the caller.</summary>
[ResolvableAsStatic]
public interface IOutcomeApi
{
    void GenerateOutcome(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    );

    /// <summary>
    /// A pull sent again with the same <paramref name="claim"/>, after its answer was lost, is told what it was paid.
    /// </summary>
    void GetOutcomeForPlayable(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession session,
        float lootRarityMulti,
        float itemQuantMulti,
        float currencyQuantMulti,
        float xpMulti,
        IFailableRequest<OutcomeBundle> request,
        string? claim = null
    );
    void GetOutcomesForPlayable(
        ServerContentId<OutcomeBlueprintBundleSchema>[] outcomes,
        IPlayableSession session,
        float lootRarityMulti,
        float itemQuantMulti,
        float currencyQuantMulti,
        float xpMulti,
        IFailableRequest<OutcomeBundle> request,
        string? claim = null
    );

    /// <summary>
    /// Marks the mail as complete before answering. A claim sent again with the same <paramref name="claim"/>, after
    /// its answer was lost, is told the reward it was paid.
    /// </summary>
    void ClaimMailAndGetOutcome(
        MailSchema mail,
        ICharacterMailbox mailbox,
        IFailableRequest<OutcomeBundle> request,
        string? claim = null
    );
}
