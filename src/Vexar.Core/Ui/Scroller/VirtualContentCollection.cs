namespace Vexar.Core.Ui;

/// <summary>The rows of a screen's long list, over a list that the screen shares with it.</summary>
public class VirtualContentCollection(IList<IVirtualContentElement> rawContent)
    : VirtualContentList<IVirtualContentElement>(rawContent),
        IVirtualContentCollection
{
    public IList<IVirtualContentElement> RawContent { get; } = rawContent;

    public override float GetHeightForIndex(VirtualContentHeightParams p) =>
        IsIn(nameof(GetHeightForIndex), p.Index) ? Content[p.Index].GetHeight(p) : 0;

    public override string GetDebugLabelForIndex(int index) =>
        IsIn(nameof(GetDebugLabelForIndex), index) ? Content[index].GetDebugLabel() : "";

    public override AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r)
    {
        if (IsIn(nameof(CreateFromPool), p.Index))
            return Content[p.Index].CreateFromPool(p, r);
        r.Respond();
        return AssetPoolRef.Empty;
    }

    public override void ReturnId(AssetPoolRef id) => id.Dispose();
}

/// <summary>A list of anything, whose rows are made, measured and named by functions.</summary>
public sealed class AdHocVirtualContentCollection(
    IList<object> content,
    ICanReturnAssetPoolId idSource,
    Func<CreateVirtualContentParams, Request, AssetPoolRef> createFromPoolImpl,
    Func<VirtualContentHeightParams, float> getHeightImpl,
    Func<int, string> getDebugLabelForIndexImpl
) : VirtualContentList<object>(content)
{
    public ICanReturnAssetPoolId IdSource { get; set; } = idSource;
    public Func<CreateVirtualContentParams, Request, AssetPoolRef> CreateFromPoolImpl { get; } = createFromPoolImpl;
    public Func<VirtualContentHeightParams, float> GetHeightImpl { get; } = getHeightImpl;
    public Func<int, string> GetDebugLabelForIndexImpl { get; } = getDebugLabelForIndexImpl;

    public override float GetHeightForIndex(VirtualContentHeightParams p) => IsIn(p.Index) ? GetHeightImpl(p) : 0;

    public override string GetDebugLabelForIndex(int index) => IsIn(index) ? GetDebugLabelForIndexImpl(index) : "";

    public override AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r)
    {
        if (IsIn(p.Index))
            return CreateFromPoolImpl(p, r);
        r.Respond();
        return AssetPoolRef.Empty;
    }

    public override void ReturnId(AssetPoolRef id) => IdSource.ReturnId(id);
}

/// <summary>A list with nothing in it that never changes, shown while the real one is on its way.</summary>
public sealed class DummyVirtualContentCollection : IVirtualContentCollection
{
    public IList<IVirtualContentElement> Content { get; } = Array.Empty<IVirtualContentElement>();
    public int Length => 0;
    public SubEvent<int> OnContentInsert { get; } = new();
    public SubEvent<int> OnContentChange { get; } = new();
    public SubEvent<int> OnContentRemove { get; } = new();
    public SubEvent<VirtualContentMovedParams> OnContentMoved { get; } = new();

    public float GetHeightForIndex(VirtualContentHeightParams p) => 0;

    public string GetDebugLabelForIndex(int index) => "dummy";

    public AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r) => AssetPoolRef.Empty;

    public void InsertContent(IVirtualContentElement newContent, int index) { }

    public void SetContent(int index, IVirtualContentElement newValue) { }

    public void MoveContent(int fromIndex, int toIndex) { }

    public void RemoveContent(int index) { }

    public void ReturnId(AssetPoolRef id) { }
}
