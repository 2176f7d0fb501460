/*
 * Backs a virtual scroller with a list and reports each edit through events, so that the scroller
 * can follow without comparing lists. VirtualContentCollection asks its rows for widgets, heights
 * and labels, while AdHocVirtualContentCollection asks functions given to it, and
 * DummyVirtualContentCollection stays empty. The two list-backed classes share their move logic
 * and refusal message in ContentBounds. Edits must go through their methods: the list changes
 * first and the event follows, so a listener already sees the new state.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The rows of a screen's long list, over a list that the screen shares with it. Each edit checks its index, changes
/// the list, and then tells the scroller; a refused edit changes nothing, tells no one, and is logged.
/// </summary>
public class VirtualContentCollection(IList<IVirtualContentElement> rawContent) : IVirtualContentCollection
{
    /// <summary>The caller's own list: an edit made on it directly tells the scroller nothing.</summary>
    public readonly IList<IVirtualContentElement> RawContent = rawContent;

    public override string ToString() =>
        $"{GetType().Name} {Length} contents: '{RawContent.ToGroceryList(element => element?.ToString())}'";

    public virtual IList<IVirtualContentElement> Content => RawContent;

    public virtual void InsertContent(IVirtualContentElement newContent, int index)
    {
        // An index equal to Count is allowed and appends, which is why the bound logged is Count
        // and not Count - 1.
        if (index < 0 || index > RawContent.Count)
        {
            ContentBounds.Refuse(this, nameof(InsertContent), "index", index, RawContent.Count);
            return;
        }
        // The list must be able to grow: an array passed as the list would throw here, before any
        // event.
        RawContent.Insert(index, newContent);
        OnContentInsert.Invoke(index);
    }

    public virtual void SetContent(int index, IVirtualContentElement newValue)
    {
        // Count itself is refused here, unlike in InsertContent, because there is no row to
        // replace at that place.
        if (!IsIn(nameof(SetContent), index))
            return;
        RawContent[index] = newValue;
        OnContentChange.Invoke(index);
    }

    public virtual int Length => RawContent.Count;
    public virtual SubEvent<int> OnContentInsert { get; } = new();
    public virtual SubEvent<int> OnContentChange { get; } = new();
    public virtual SubEvent<int> OnContentRemove { get; } = new();
    public virtual SubEvent<VirtualContentMovedParams> OnContentMoved { get; } = new();

    /// <summary>
    /// An index outside the list counts as a row of height 0, and is logged.
    /// </summary>
    public virtual float GetHeightForIndex(VirtualContentHeightParams p) =>
        IsIn(nameof(GetHeightForIndex), p.Index) ? RawContent[p.Index].GetHeight(p) : 0;

    public virtual string GetDebugLabelForIndex(int index) =>
        IsIn(nameof(GetDebugLabelForIndex), index) ? RawContent[index].GetDebugLabel() : "";

    /// <summary>
    /// The target may equal Count, meaning the end, while the source must be an existing row.
    /// </summary>
    public virtual void MoveContent(int fromIndex, int toIndex)
    {
        if (!ContentBounds.CanMove(RawContent.Count, fromIndex, toIndex))
        {
            ContentBounds.Refuse(this, nameof(MoveContent), "fromIndex", fromIndex, RawContent.Count);
            return;
        }
        ContentBounds.Move(RawContent, fromIndex, toIndex);
        // Carries the target as it was passed, not where the row landed: moving row 0 of three to
        // 3 reports 3, though the row ends up at 2.
        OnContentMoved.Invoke(new VirtualContentMovedParams(fromIndex, toIndex));
    }

    public virtual void RemoveContent(int index)
    {
        if (!IsIn(nameof(RemoveContent), index))
            return;
        RawContent.RemoveAt(index);
        // The row is already gone, so the index tells where it was: after removing the last of
        // three rows, listeners get 2 while Length is 2.
        OnContentRemove.Invoke(index);
    }

    /// <summary>
    /// For a valid index the row receives the request along with the parameters, and answering it
    /// is left to the row.
    /// </summary>
    public virtual AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r)
    {
        if (IsIn(nameof(CreateFromPool), p.Index))
            return RawContent[p.Index].CreateFromPool(p, r);
        // No row will take up this request, so it is answered here before the empty reference is
        // returned.
        r.Respond();
        return AssetPoolRef.Empty;
    }

    /// <summary>
    /// Gives a widget back by disposing its reference; the ad hoc collection passes it to its
    /// IdSource instead.
    /// </summary>
    public virtual void ReturnId(AssetPoolRef id) => id.Dispose();

    public void InsertContentToFront(IVirtualContentElement newContent) => InsertContent(newContent, 0);

    /// <summary>
    /// Uses Length, which a subclass may override, while the check uses RawContent.Count; the two
    /// must agree for the row to land last.
    /// </summary>
    public void InsertContentToBack(IVirtualContentElement newContent) => InsertContent(newContent, Length);

    public void MoveContentToFront(int fromIndex) => MoveContent(fromIndex, 0);

    /// <summary>
    /// Length is one past the last row, which CanMove accepts and Move brings down to the last
    /// place.
    /// </summary>
    public void MoveContentToBack(int fromIndex) => MoveContent(fromIndex, Length);

    public void RemoveContentFromFront() => RemoveContent(0);

    /// <summary>
    /// On an empty list this asks for index -1, which is refused and logged like any other bad
    /// index.
    /// </summary>
    public void RemoveContentFromBack() => RemoveContent(Length - 1);

    /// <summary>
    /// Guards the methods that need an existing row, and logs the caller's name with the highest
    /// index allowed.
    /// </summary>
    private bool IsIn(string operation, int index)
    {
        if (index >= 0 && index < RawContent.Count)
            return true;
        ContentBounds.Refuse(this, operation, "index", index, RawContent.Count - 1);
        return false;
    }
}

/// <summary>A list of anything, whose rows are made, measured and named by functions.</summary>
public class AdHocVirtualContentCollection(
    IList<object> content,
    ICanReturnAssetPoolId idSource,
    Func<CreateVirtualContentParams, Request, AssetPoolRef> createFromPoolImpl,
    Func<VirtualContentHeightParams, float> getHeightImpl,
    Func<int, string> getDebugLabelForIndexImpl
) : IVirtualContentCollection<object>
{
    public IList<object> Content { get; } = content;
    /// <summary>
    /// Takes back the widgets that CreateFromPoolImpl hands out, so both must deal with the same
    /// references.
    /// </summary>
    public ICanReturnAssetPoolId IdSource = idSource;
    public readonly Func<CreateVirtualContentParams, Request, AssetPoolRef> CreateFromPoolImpl = createFromPoolImpl;
    public readonly Func<VirtualContentHeightParams, float> GetHeightImpl = getHeightImpl;
    public readonly Func<int, string> GetDebugLabelForIndexImpl = getDebugLabelForIndexImpl;
    public int Length => Content.Count;
    public SubEvent<int> OnContentInsert { get; } = new();
    public SubEvent<int> OnContentChange { get; } = new();
    public SubEvent<int> OnContentRemove { get; } = new();
    public SubEvent<VirtualContentMovedParams> OnContentMoved { get; } = new();

    public void InsertContent(object newContent, int index)
    {
        if (index < 0 || index > Content.Count)
        {
            ContentBounds.Refuse(this, nameof(InsertContent), "index", index, Content.Count);
            return;
        }
        Content.Insert(index, newContent);
        OnContentInsert.Invoke(index);
    }

    /// <summary>
    /// Replaces the element in place and reports a change, so Length and the other rows' indexes
    /// stay as they were.
    /// </summary>
    public void SetContent(int index, object newValue)
    {
        if (!IsIn(nameof(SetContent), index))
            return;
        Content[index] = newValue;
        OnContentChange.Invoke(index);
    }

    public void MoveContent(int fromIndex, int toIndex)
    {
        if (!ContentBounds.CanMove(Content.Count, fromIndex, toIndex))
        {
            ContentBounds.Refuse(this, nameof(MoveContent), "fromIndex", fromIndex, Content.Count);
            return;
        }
        ContentBounds.Move(Content, fromIndex, toIndex);
        OnContentMoved.Invoke(new VirtualContentMovedParams(fromIndex, toIndex));
    }

    public void RemoveContent(int index)
    {
        if (!IsIn(nameof(RemoveContent), index))
            return;
        Content.RemoveAt(index);
        OnContentRemove.Invoke(index);
    }

    /// <summary>
    /// Unlike VirtualContentCollection, this answers 0 for a bad index without logging; only edits
    /// and CreateFromPool log here.
    /// </summary>
    public float GetHeightForIndex(VirtualContentHeightParams p) => IsIn(p.Index) ? GetHeightImpl(p) : 0;

    public string GetDebugLabelForIndex(int index) => IsIn(index) ? GetDebugLabelForIndexImpl(index) : "";

    /// <summary>
    /// The function is called only for an index inside the list, and must then see to the request
    /// itself.
    /// </summary>
    public AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r)
    {
        if (IsIn(p.Index))
            return CreateFromPoolImpl(p, r);
        r.Respond();
        return AssetPoolRef.Empty;
    }

    public void ReturnId(AssetPoolRef id) => IdSource.ReturnId(id);

    public void InsertContentToFront(object newContent) => InsertContent(newContent, 0);

    public void InsertContentToBack(object newContent) => InsertContent(newContent, Length);

    public void MoveContentToFront(int fromIndex) => MoveContent(fromIndex, 0);

    public void MoveContentToBack(int fromIndex) => MoveContent(fromIndex, Length);

    public void RemoveContentFromFront() => RemoveContent(0);

    public void RemoveContentFromBack() => RemoveContent(Length - 1);

    /// <summary>
    /// The silent check, for reads that have a harmless default; the overload below adds the log
    /// entry.
    /// </summary>
    private bool IsIn(int index) => index >= 0 && index < Content.Count;

    private bool IsIn(string operation, int index)
    {
        if (IsIn(index))
            return true;
        ContentBounds.Refuse(this, operation, "index", index, Content.Count - 1);
        return false;
    }
}

/// <summary>The bounds and the refusal message that both list-backed contents give their edits.</summary>
internal static class ContentBounds
{
    /// <summary>
    /// The target may be one past the last row, the source may not. With a count of 0 nothing can
    /// be moved.
    /// </summary>
    public static bool CanMove(int count, int fromIndex, int toIndex) =>
        fromIndex >= 0 && fromIndex < count && toIndex >= 0 && toIndex <= count;

    /// <summary>Takes the element out and puts it back at the index passed, or last when that is past the end.</summary>
    public static void Move<T>(IList<T> list, int fromIndex, int toIndex)
    {
        var moved = list[fromIndex];
        list.RemoveAt(fromIndex);
        // The target counts in the list without the moved element: A B C D with 0 to 2 becomes B C
        // A D. With 0 to 4 only three are left, so 4 is cut to 3 and A goes last.
        list.Insert(Math.Min(toIndex, list.Count), moved);
    }

    /// <summary>
    /// The bound is the highest index the caller would have accepted, and the owner's runtime type
    /// is logged, so a subclass appears under its own name.
    /// </summary>
    public static void Refuse(object owner, string operation, string what, int index, int bound) =>
        Log.Error(
            $"{owner.GetType().Name}::{operation} "
                + string.Format(CultureInfo.InvariantCulture, "{0} '{1}' out of bounds (0-{2})", what, index, bound)
        );
}

/// <summary>A list with nothing in it that never changes, shown while the real one is on its way.</summary>
public class DummyVirtualContentCollection : IVirtualContentCollection
{
    /// <summary>
    /// An empty array cannot grow, so inserting into this list directly throws, while InsertContent
    /// below does nothing.
    /// </summary>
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
