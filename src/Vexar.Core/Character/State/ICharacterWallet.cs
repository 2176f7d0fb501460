namespace Vexar.Core.Character;

/// <summary>The character's balance of each currency.</summary>
public interface ICharacterWallet
{
    long GetQuantity(Id<CurrencyModel> id, long fallback);
}
