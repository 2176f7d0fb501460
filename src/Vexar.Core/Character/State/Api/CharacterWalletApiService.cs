/*
 * Reads a character's wallet, and lets a developer set currencies or return the wallet to its
 * initial state.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterWalletApi"/>
public sealed class CharacterWalletApiService : CharacterDocumentApiService, ICharacterWalletApi
{
    public void PullWallet(OId<CharacterModel> characterId, IFailableRequest<WalletElement[]> request) =>
        Http.Send(HttpMethod.Get, CharacterUri(characterId, "/wallet"), request);

    /// <summary>
    /// The changes are copied into the body at the call, and an empty sequence is still sent.
    /// </summary>
    public void DevSetCharacterCurrency(
        IEnumerable<CurrencyValueModel> currencyChanges,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/wallet"),
            new CurrencyChangesBody([.. currencyChanges]),
            request
        );

    /// <summary>
    /// Answers with currency values, not the wallet elements that PullWallet gives, so the two
    /// results are not interchangeable.
    /// </summary>
    public void DevResetCharacterWallet(
        OId<CharacterModel> characterId,
        IFailableRequest<CurrencyValueModel[]> request
    ) => Http.Send(HttpMethod.Put, CharacterUri(characterId, "/wallet/initial"), new ResetToInitialBody(), request);
}
