/*
 * Posts the promo code with the claiming character's id and leaves the answer or failure to the
 * caller's request.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="IPromoApi"/>
public sealed class PromoApiService : ApiService, IPromoApi
{
    public void ClaimPromoStrAndPullOutcome(
        string claimStr,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    ) => Http.Send(HttpMethod.Post, GameUri(GameApi.PromoClaim), new PromoClaimBody(claimStr, characterId), request);
}
