namespace Vexar.Core.Character;

/// <summary>The racks under one tab of an open store.</summary>
public interface IStoreCategory : IDisposable
{
    UiCategoryModel CategoryModel { get; }
    IBindable<bool> HasHighlight { get; }

    void AddRack(IStoreRack rack);
}
