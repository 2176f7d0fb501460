/*
 * Wraps the given list itself, not a copy, and turns edits into events that carry indexes. The
 * front and back helpers go through the indexed edits, so they share the same checks. An event
 * fires after the list has changed, so a handler reads the new state. A change made straight on
 * the list behind Content raises no event, and the scroller does not learn of it. Subclasses
 * supply heights, labels and pooled widgets.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The edits shared by the scroller's list-backed contents: each checks its index, changes the list, and then tells
/// the scroller. A refused edit changes nothing, tells no one, and is logged.
/// </summary>
public abstract class VirtualContentList<T>(IList<T> content) : IVirtualContentCollection<T>
{
    public virtual IList<T> Content => content;
    public virtual int Length => content.Count;
    public virtual SubEvent<int> OnContentInsert { get; } = new();
    public virtual SubEvent<int> OnContentChange { get; } = new();
    public virtual SubEvent<int> OnContentRemove { get; } = new();
    public virtual SubEvent<VirtualContentMovedParams> OnContentMoved { get; } = new();

    public virtual void InsertContent(T newContent, int index)
    {
        // An index equal to the count is allowed and appends: a list of three takes 0 to 3 and
        // refuses 4.
        if (index < 0 || index > content.Count)
        {
            OutOfBounds(nameof(InsertContent), "index '{0}' out of bounds (0-{1})", index, content.Count);
            return;
        }
        content.Insert(index, newContent);
        OnContentInsert.Invoke(index);
    }

    public void InsertContentToFront(T newContent) => InsertContent(newContent, 0);

    public void InsertContentToBack(T newContent) => InsertContent(newContent, content.Count);

    public virtual void SetContent(int index, T newValue)
    {
        if (!IsIn(nameof(SetContent), index))
            return;
        content[index] = newValue;
        // The old and new values are not compared, so setting an equal one still makes the
        // scroller rebuild that row.
        OnContentChange.Invoke(index);
    }

    public virtual void MoveContent(int fromIndex, int toIndex)
    {
        if (fromIndex < 0 || fromIndex >= content.Count || toIndex < 0 || toIndex > content.Count)
        {
            OutOfBounds(nameof(MoveContent), "fromIndex '{0}' out of bounds (0-{1})", fromIndex, content.Count);
            return;
        }
        var moved = content[fromIndex];
        content.RemoveAt(fromIndex);
        // The list is one shorter after RemoveAt, so a toIndex at the old count is cut: moving 0
        // to 3 in a list of three inserts at 2, the back.
        content.Insert(Math.Min(toIndex, content.Count), moved);
        // Carries toIndex as it was asked for, 3 in that case, so a handler may use it as a bound
        // but not to read the list.
        OnContentMoved.Invoke(new VirtualContentMovedParams(fromIndex, toIndex));
    }

    public void MoveContentToFront(int fromIndex) => MoveContent(fromIndex, 0);

    public void MoveContentToBack(int fromIndex) => MoveContent(fromIndex, content.Count);

    public virtual void RemoveContent(int index)
    {
        if (!IsIn(nameof(RemoveContent), index))
            return;
        content.RemoveAt(index);
        OnContentRemove.Invoke(index);
    }

    public void RemoveContentFromFront() => RemoveContent(0);

    /// <summary>
    /// On an empty list this passes -1, which IsIn refuses and logs.
    /// </summary>
    public void RemoveContentFromBack() => RemoveContent(content.Count - 1);

    public abstract float GetHeightForIndex(VirtualContentHeightParams p);
    public abstract string GetDebugLabelForIndex(int index);
    public abstract AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r);
    public abstract void ReturnId(AssetPoolRef id);

    public override string ToString() =>
        $"{GetType().Name} {Length} contents: '{string.Join(", ", content.Select(element => element?.ToString()))}'";

    protected bool IsIn(int index) => index >= 0 && index < content.Count;

    /// <summary>Logs an index outside the list, with the highest that it takes.</summary>
    protected bool IsIn(string operation, int index)
    {
        if (IsIn(index))
            return true;
        OutOfBounds(operation, "index '{0}' out of bounds (0-{1})", index, content.Count - 1);
        return false;
    }

    private void OutOfBounds(string operation, string format, int index, int bound) =>
        Log.Error(
            $"{GetType().Name}::{operation} " + string.Format(CultureInfo.InvariantCulture, format, index, bound)
        );
}
