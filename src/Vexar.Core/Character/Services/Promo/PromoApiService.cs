namespace Vexar.Core.Character;

/// <inheritdoc cref="IPromoApi"/>
public sealed class PromoApiService : ApiService, IPromoApi
{
    public void ClaimPromoStrAndPullOutcome(
        string claimStr,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    ) => Http.Send(HttpMethod.Post, GameUri("game/promo/claim"), new PromoClaimBody(claimStr, characterId), request);
}
