namespace Vexar.Core.Character;

/// <summary>A rack of an open store.</summary>
public interface IStoreRack : IDisposable
{
    string DebugName { get; }
    LocId Title { get; }
    RackType RackType { get; }
    Id<UiCategoryModel> CatId { get; }
    IBindable<bool> HasHighlight { get; }

    IEnumerable<IStoreBundle> GetVisibleContents();
    int GetVisibleContentCount();
    IEnumerable<IStoreBundle> GetAllContents();
    int GetAllContentCount();
    void RefreshPurchaseEvals(StorePurchasePrereqContext context);
    bool HasAnyPurchasable();
}
