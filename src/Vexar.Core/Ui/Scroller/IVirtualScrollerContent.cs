namespace Vexar.Core.Ui;

/// <summary>
/// Everything a virtual scroller knows of its list: how long it is, how tall each element is, how to borrow and give
/// back an element's widget, and when elements come, change, go or move.
/// </summary>
public interface IVirtualScrollerContent
{
    int Length { get; }
    SubEvent<int> OnContentInsert { get; }
    SubEvent<int> OnContentChange { get; }
    SubEvent<int> OnContentRemove { get; }
    SubEvent<VirtualContentMovedParams> OnContentMoved { get; }

    float GetHeightForIndex(VirtualContentHeightParams p);
    string GetDebugLabelForIndex(int index);
    void MoveContent(int fromIndex, int toIndex);
    void RemoveContent(int index);

    /// <summary>The reference stands for the widget at once, also while it is still being made.</summary>
    AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r);

    void ReturnId(AssetPoolRef id);
}

/// <summary>A scroller's list of elements of one kind, which it edits with events.</summary>
public interface IVirtualContentCollection<T> : IVirtualScrollerContent
{
    IList<T> Content { get; }
    void InsertContent(T newContent, int index);
    void SetContent(int index, T newValue);
}

/// <summary>The list of rows that a screen keeps for its scroller.</summary>
public interface IVirtualContentCollection : IVirtualContentCollection<IVirtualContentElement>, IVirtualScrollerContent;

/// <summary>One row of a long list: it lends its widget and knows its height without one.</summary>
public interface IVirtualContentElement
{
    AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r);
    float GetHeight(VirtualContentHeightParams p);
    string GetDebugLabel();
}

/// <summary>A row widget that tells, from its template, how tall a row of its own will be.</summary>
public interface IHasVirtualContentHeight
{
    float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p);
}

/// <summary>A row widget whose height depends on the model that it will show.</summary>
public interface IHasVirtualContentHeight<TM>
    where TM : struct, IFlowModel
{
    float GetVirtualContentHeight(IVirtualContentElement element, TM m, VirtualContentHeightParams p);
}
