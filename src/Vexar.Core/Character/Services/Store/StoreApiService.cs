namespace Vexar.Core.Character;

/// <inheritdoc cref="IStoreApi"/>
public sealed class StoreApiService : ApiService, IStoreApi
{
    // The purchase line is written on every purchase.
    private const bool ShowLog = true;

    public SubEvent<IStoreBundle> OnPurchase { get; } = new();

    public void PurchaseBundle(
        Id<StoreBundle> storeBundleId,
        int quantity,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri($"{GameApi.Store}/purchase"),
            new StorePurchaseBody(characterId, storeBundleId, quantity),
            request
        );

    public void CheckCanPurchaseBundle(
        Id<StoreBundle> storeBundleId,
        OId<CharacterModel> characterId,
        IFailableRequest<StorePurchaseAvailableResponse> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri($"{GameApi.Store}/purchase/available"),
            new StorePurchaseBody(characterId, storeBundleId, 1),
            request
        );

    public void PullStore(
        Id<StoreDeployment> storeId,
        LocalStoreBundle[] localBundles,
        OId<CharacterModel> characterId,
        IFailableRequest<StoreDeployment> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri(string.Format("{0}/{1}/racks", GameApi.Store, storeId.Value)),
            new StoreRacksBody(characterId, SortBundlesByRacks(localBundles)),
            request.WithSuccessPrepend<StoreDeployment>(OnStorePulled)
        );

    // The deployment reaches the caller as the server sent it.
    private static void OnStorePulled(StoreDeployment deployment, IFailableRequest<StoreDeployment> request) =>
        request.Respond(deployment);

    public void DoesStoreHaveHighlight(
        Id<StoreDeployment> storeId,
        Id<StoreBundle>[] bundleIds,
        OId<CharacterModel> characterId,
        IFailableRequest<StoreHasHighlightResult> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri(string.Format("{0}/{1}/highlights", GameApi.Store, storeId.Value)),
            new StoreHighlightsBody(characterId, bundleIds),
            request
        );

    public void FilterLocalStoreBundlesByPurchasable(
        LocalStoreBundle[] bundleIds,
        OId<CharacterModel> characterId,
        IFailableRequest<ResolvedLocalStoreBundle[]> request
    ) => request.Respond(new DummyFeatureException(GetType(), nameof(FilterLocalStoreBundlesByPurchasable)));

    public void FilterStoreBundleIdsByPurchasable(
        Id<StoreBundle>[] bundleIds,
        OId<CharacterModel> characterId,
        IFailableRequest<StoreBundle[]> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri(string.Format("{0}/{1}/filter", GameApi.Store, characterId)),
            new StoreFilterBody(bundleIds),
            request
        );

    public void ApplyStoreBundleToCharacter(
        IStoreBundle bundle,
        ICharacter character,
        PurchaseParams purchaseParams,
        StorePurchasePrereqContext prereqContext
    )
    {
        if (ShowLog)
            Log.Info(
                $"{nameof(StoreApiService)}::ApplyStoreBundleToCharacter "
                    + string.Format("handling bundle '{0}' w params: '{1}'", bundle.M.KestrumName, purchaseParams)
            );
        var units = purchaseParams.Quantity;
        var items = Array.ConvertAll(bundle.ItemsPurchased, item => item with { Quantity = item.Quantity * units });
        foreach (var item in items)
            character.Inventory.Delta(item);

        var paid = bundle.M.Price.Inverted.GetMultWithQuantity(units);
        character.Wallet.Delta(paid);
        // The records count what the purchase brought, all its units, as the paid amount does.
        character.Records.Handle_GetStore(items, paid);
        character.Records.Handle_PurchaseBundle(bundle.M);
        foreach (var currency in bundle.CurrencyPurchased)
            for (var unit = 0; unit < units; unit++)
                character.Wallet.Delta(currency);

        bundle.RefreshForPurchase(units, prereqContext);
        OnPurchase.Invoke(bundle);
    }

    public static LocalStoreBundleByRack[] SortBundlesByRacks(LocalStoreBundle[] localStoreBundles)
    {
        if (localStoreBundles is [])
            return [];
        // One entry per category, in the order the categories first come; the store a bundle names is not asked.
        Dictionary<Id<UiCategoryModel>, LocalStoreBundleByRack> racks = [];
        List<LocalStoreBundleByRack> ordered = [];
        foreach (var local in localStoreBundles)
        {
            if (!racks.TryGetValue(local.CategoryId, out var rack))
                ordered.Add(racks[local.CategoryId] = rack = new(local.CategoryId));
            rack.InjectedBundles.Add(local.BundleId);
        }
        return [.. ordered];
    }
}
