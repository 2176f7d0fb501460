namespace Vexar.Core.Character;

/// <summary>The server's stores, and the local side of a purchase.</summary>
[ResolvableAsStatic]
public interface IStoreApi
{
    SubEvent<IStoreBundle> OnPurchase { get; }

    /// <summary>Changes nothing locally: on success, call <see cref="ApplyStoreBundleToCharacter"/>.</summary>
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
}
