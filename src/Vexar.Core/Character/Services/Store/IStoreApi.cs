namespace Vexar.Core.Character;

/// <summary>The server's stores, and the local side of a purchase.</summary>
[ResolvableAsStatic]
public interface IStoreApi
{
    SubEvent<IStoreBundle> OnPurchase { get; }

    /// <summary>
    /// Changes nothing locally: on success, call <see cref="ApplyStoreBundleToCharacter"/>; on failure,
    /// <see cref="ReadBackBelongings"/>.
    /// </summary>
    void PurchaseBundle(
        Id<StoreBundle> storeBundleId,
        int quantity,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );
    void CheckCanPurchaseBundle(
        Id<StoreBundle> storeBundleId,
        OId<CharacterModel> characterId,
        IFailableRequest<StorePurchaseAvailableResponse> request
    );
    void PullStore(
        Id<StoreDeployment> storeId,
        LocalStoreBundle[] localBundles,
        OId<CharacterModel> characterId,
        IFailableRequest<StoreDeployment> request
    );
    void DoesStoreHaveHighlight(
        Id<StoreDeployment> storeId,
        Id<StoreBundle>[] bundleIds,
        OId<CharacterModel> characterId,
        IFailableRequest<StoreHasHighlightResult> request
    );
    void FilterLocalStoreBundlesByPurchasable(
        LocalStoreBundle[] bundleIds,
        OId<CharacterModel> characterId,
        IFailableRequest<ResolvedLocalStoreBundle[]> request
    );
    void ApplyStoreBundleToCharacter(
        IStoreBundle bundle,
        ICharacter character,
        PurchaseParams purchaseParams,
        StorePurchasePrereqContext prereqContext
    );

    /// <summary>
    /// Reads the wallet and the items back from the server, which may have sold a purchase or paid a promo code whose
    /// answer was lost. When the wallet shows a lost purchase paid, it counts for what a purchase counts for (the
    /// records and the bundle's limits). Answers success once both are read.
    /// </summary>
    void ReadBackBelongings(ICharacter character, LostPurchase? lost, IFailableRequest request);
}

/// <summary>A purchase whose answer was lost: the bundle, how many, and the context its limits are judged in.</summary>
public sealed record LostPurchase(IStoreBundle Bundle, int Quantity, StorePurchasePrereqContext Context);
