namespace Vexar.Core.Character;

/// <summary>Claims promo codes. Applying what one grants is up to the caller.</summary>
[ResolvableAsStatic]
public interface IPromoApi
{
    void ClaimPromoStrAndPullOutcome(
        string claimStr,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    );
}
