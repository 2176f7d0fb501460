namespace Vexar.Core.Character;

/// <summary>The wallet on the server: read back, or changed by a developer.</summary>
[ResolvableAsStatic]
public interface ICharacterWalletApi
{
    void PullWallet(OId<CharacterModel> characterId, IFailableRequest<WalletElement[]> request);
    void DevSetCharacterCurrency(
        IEnumerable<CurrencyValueModel> currencyChanges,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );
    void DevResetCharacterWallet(OId<CharacterModel> characterId, IFailableRequest<CurrencyValueModel[]> request);
}
