namespace Vexar.Core.Character;

/// <inheritdoc cref="IStoreApi"/>
public sealed class StoreApiService : ApiService, IStoreApi
{
    [ResolveStatic]
    private readonly ICharacterWalletApi _walletApi = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _inventoryApi = null!;

    public SubEvent<IStoreBundle> OnPurchase { get; } = new();

    public void PurchaseBundle(
        Id<StoreBundle> storeBundleId,
        int quantity,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri("game/store/purchase"),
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
            GameUri("game/store/purchase/available"),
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
            GameUri($"game/store/{storeId.Value}/racks"),
            new StoreRacksBody(characterId, SortBundlesByRacks(localBundles)),
            request
        );

    public void DoesStoreHaveHighlight(
        Id<StoreDeployment> storeId,
        Id<StoreBundle>[] bundleIds,
        OId<CharacterModel> characterId,
        IFailableRequest<StoreHasHighlightResult> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri($"game/store/{storeId.Value}/highlights"),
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
            GameUri($"game/store/{characterId}/filter"),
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
        Log.Info(
            $"{nameof(StoreApiService)}::ApplyStoreBundleToCharacter handling bundle '{bundle.M.KestrumName}' w params: '{purchaseParams}'"
        );
        var units = purchaseParams.Quantity;
        var items = Array.ConvertAll(bundle.ItemsPurchased, item => item with { Quantity = item.Quantity * units });
        foreach (var item in items)
            character.Inventory.Delta(item);

        var paid = bundle.M.Price with { Value = -bundle.M.Price.Value * units };
        character.Wallet.Delta(paid);
        character.Records.Handle_GetStore(items, paid);
        character.Records.Handle_PurchaseBundle(bundle.M);
        foreach (var currency in bundle.CurrencyPurchased)
            for (var unit = 0; unit < units; unit++)
                character.Wallet.Delta(currency);

        bundle.RefreshForPurchase(units, prereqContext);
        OnPurchase.Invoke(bundle);
    }

    public void ReadBackBelongings(ICharacter character)
    {
        // Should these fail too, the network is down, and the belongings stay as the server last said.
        _walletApi.PullWallet(
            character.Id,
            new FailableRequest<WalletElement[]>(character.Wallet.TakeServerAmounts, _ => { })
        );
        _inventoryApi.PullInventoryById(
            character.Id,
            new FailableRequest<CharacterInventoryModel>(character.Inventory.TakeServerCounts, _ => { })
        );
    }

    public static LocalStoreBundleByRack[] SortBundlesByRacks(LocalStoreBundle[] localStoreBundles) =>
        [
            .. localStoreBundles
                .GroupBy(local => local.CategoryId, local => local.BundleId)
                .Select(rack => new LocalStoreBundleByRack(rack.Key, [.. rack])),
        ];
}
