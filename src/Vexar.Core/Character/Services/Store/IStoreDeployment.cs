namespace Vexar.Core.Character;

/// <summary>An open store.</summary>
public interface IStoreDeployment : ICanCopyToUserClipboard, IDisposable
{
    Id<StoreDeployment> Id { get; }
    string DebugName { get; }

    IEnumerable<IStoreCategory> GetCats();
    IEnumerable<IStoreRack> GetAllRacks();
    bool HasHighlightAtCatId(Id<UiCategoryModel> catId);
    void RefreshPurchaseEvals(StorePurchasePrereqContext context);
}
