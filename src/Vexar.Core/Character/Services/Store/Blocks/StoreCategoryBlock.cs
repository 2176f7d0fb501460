namespace Vexar.Core.Character;

/// <summary>The racks under one of a store's tabs. It is highlighted while any of them is.</summary>
public sealed class StoreCategoryBlock(UiCategoryModel categoryModel) : IStoreCategory
{
    // Its diagnostic lines are off; nothing here writes one yet.
    public const bool ShowLog = false;

    private readonly List<IStoreRack> _racks = [];
    private CancelBundle _cancels = new();

    public string DebugName => categoryModel.KestrumName;
    public UiCategoryModel CategoryModel => categoryModel;
    public IReadOnlyList<IStoreRack> Racks => _racks;
    public IBindable<bool> HasHighlight { get; } = new Bindable<bool>(false);

    public void AddRack(IStoreRack rack)
    {
        _racks.Add(rack);
        _cancels += rack.HasHighlight.Bind(RefreshHighlight, BindProtocol.CallOnChange);
        if (!HasHighlight.Now && rack.HasHighlight.Now)
            HasHighlight.Set(true);
    }

    public void Dispose() => _cancels.Clear();

    public override string ToString() => DebugName;

    private void RefreshHighlight()
    {
        if (_racks.Any(rack => rack.HasHighlight.Now) != HasHighlight.Now)
            HasHighlight.Set(!HasHighlight.Now);
    }
}
