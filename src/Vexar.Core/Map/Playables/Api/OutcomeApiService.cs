/*
 * Asks the server for the outcome of a blueprint, a playable session or a mail, and answers
 * through the request passed in. The single-id methods check their id before sending, and a
 * refused one is answered at once with an exception, so the caller hears back without a server
 * call. The session calls put the multipliers and an optional claim in the query. A batch of one
 * is passed on to the single-id method, and the mail call also marks the mail when the request
 * succeeds.
 */
namespace Vexar.Core.Map;

/// <inheritdoc cref="IOutcomeApi"/>
public sealed class OutcomeApiService : ApiService, IOutcomeApi
{
    public void GenerateOutcome(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    )
    {
        // The pattern fails for null as well as for an id that is not valid, so the id is only
        // read in the first branch; Refusal then tells the two cases apart.
        if (outcomeId is { IsValid: true })
            Http.Send(
                HttpMethod.Get,
                GameUri($"{GameApi.Outcomes}/{outcomeId.Value}", $"character_id={characterId}"),
                request
            );
        else
            request.Respond(Refusal(outcomeId));
    }

    public void GetOutcomeForPlayable(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession session,
        float lootRarityMulti,
        float itemQuantMulti,
        float currencyQuantMulti,
        float xpMulti,
        IFailableRequest<OutcomeBundle> request,
        string? claim = null
    )
    {
        var multipliers = Multipliers(lootRarityMulti, itemQuantMulti, currencyQuantMulti, xpMulti, claim);
        if (outcomeId is { IsValid: true })
            Http.Send(HttpMethod.Get, SessionUri(session, $"outcome/{outcomeId.Value}", multipliers), request);
        else
            request.Respond(Refusal(outcomeId));
    }

    public void GetOutcomesForPlayable(
        ServerContentId<OutcomeBlueprintBundleSchema>[] outcomes,
        IPlayableSession session,
        float lootRarityMulti,
        float itemQuantMulti,
        float currencyQuantMulti,
        float xpMulti,
        IFailableRequest<OutcomeBundle> request,
        string? claim = null
    )
    {
        switch (outcomes)
        {
            // An empty list is answered as a failure; without an answer the caller would be left
            // waiting.
            case []:
                Log.Warning($"{nameof(OutcomeApiService)}::GetOutcomesForPlayable outcomes is empty");
                request.Respond(new VexarException("outcomes is empty"));
                break;
            // One id takes the single-id route, which brings its validity check and the
            // outcome/{id} path.
            case [var only]:
                GetOutcomeForPlayable(
                    only,
                    session,
                    lootRarityMulti,
                    itemQuantMulti,
                    currencyQuantMulti,
                    xpMulti,
                    request,
                    claim
                );
                break;
            default:
                // The ids go into one bracketed query value, ahead of the multipliers: ids a and b
                // become ids=[a,b].
                var ids = $"ids=[{string.Join(',', outcomes.Select(id => id.Value))}]";
                var multipliers = Multipliers(lootRarityMulti, itemQuantMulti, currencyQuantMulti, xpMulti, claim);
                Http.Send(HttpMethod.Get, SessionUri(session, "outcomes/", [ids, .. multipliers]), request);
                break;
        }
    }

    public void ClaimMailAndGetOutcome(
        MailSchema mail,
        ICharacterMailbox mailbox,
        IFailableRequest<OutcomeBundle> request,
        string? claim = null
    )
    {
        if (!mail.IsValid)
        {
            Log.Error($"{nameof(OutcomeApiService)}::ClaimMailAndGetOutcome cannot handle null outcome id");
            request.Respond(new VexarException($"invalid outcome id for mail '{mail.KestrumName}'"));
            return;
        }

        // The mail is marked from the request's success step and not here, so sending the call
        // does not by itself complete the mail.
        Http.Send(
            HttpMethod.Get,
            GameUri(
                $"{GameApi.Characters}/{mailbox.CharacterId}/mailbox/mail/{mail.InstanceId}/outcome",
                claim is null ? [] : [$"claim={Uri.EscapeDataString(claim)}"]
            ),
            request.WithSuccessPrepend(() => mailbox.MarkAsComplete(mail))
        );
    }

    private Uri SessionUri(IPlayableSession session, string path, string[] query) =>
        GameUri($"{GameApi.Playables}/session/{session.SessionId}/{path}", query);

    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the current culture: 1.5 is sent as
    /// 1.5, where a comma culture would write 1,5. The claim is free text and so is escaped,
    /// a&amp;b becoming a%26b; a null claim adds no entry, which leaves four.
    /// </summary>
    private static string[] Multipliers(
        float lootRarity,
        float itemQuant,
        float currencyQuant,
        float xp,
        string? claim
    ) =>
        [
            FormattableString.Invariant($"loot_rarity_multi={lootRarity}"),
            FormattableString.Invariant($"item_quant_multi={itemQuant}"),
            FormattableString.Invariant($"currency_quant_multi={currencyQuant}"),
            FormattableString.Invariant($"xp_multi={xp}"),
            .. claim is null ? Array.Empty<string>() : [$"claim={Uri.EscapeDataString(claim)}"],
        ];

    private static VexarException Refusal(object? outcomeId) =>
        new(outcomeId is null ? "outcomeId is null" : "outcomeId \"outcomeId\" is invalid");
}
