namespace Vexar.Core.Flows;

/// <summary>The main store as a character sees it, whether the map's header or the character's eye opens it.</summary>
public static class MainStore
{
    /// <summary>Asks the server for the main store's racks, told what the character's device already holds of them.</summary>
    public static void Pull(
        IStoreApi storeApi,
        IContentRepo content,
        ICharacter character,
        LocalStoreBundle[] local,
        IFailableRequest<StoreDeployment> r
    ) => storeApi.PullStore(content.GetTheOnly<ContentItemManifest>().MainStoreId, local, character.Id, r);

    /// <summary>The racks of a store as they stand for the character now, with what each may be bought for.</summary>
    public static StoreDeploymentBlock Racks(
        IContentRepo content,
        StoreDeployment store,
        ICharacter character,
        IDeviceLocalTime time
    ) => new(content, store, new StorePurchasePrereqContext(content, character.Some(), time.UtcNow));
}
