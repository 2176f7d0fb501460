namespace Vexar.Core.Character;

/// <summary>Claims a promo code, as it was typed.</summary>
public sealed record PromoClaimBody(string ClaimCode, OId<CharacterModel> CharacterId);
