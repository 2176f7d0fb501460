namespace Vexar.Core.Character;

/// <summary>A developer's changes to a wallet on the server.</summary>
[ResolvableAsStatic]
public interface ICharacterWalletApi
{
    void DevSetCharacterCurrency(
        IEnumerable<CurrencyValueModel> currencyChanges,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );
    void DevResetCharacterWallet(OId<CharacterModel> characterId, IFailableRequest<CurrencyValueModel[]> request);
}
