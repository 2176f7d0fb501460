using System.Collections;

namespace Vexar.Utilities;

/// <summary>
/// The nodes of a pipe by ascending priority, equal ones in the order they came. Each kind of pipe declares its own
/// nodes, so the list is told how to read a node's priority.
/// </summary>
public sealed class PipeNodeList<TNode>(Func<TNode, int> priorityOf) : IReadOnlyList<TNode>
    where TNode : class
{
    // Replaced on every change, so that a run can hold on to the nodes it began with and copy nothing.
    private TNode[] _nodes = [];

    public int Count => _nodes.Length;

    /// <summary>The nodes as they stand now, untouched by later changes.</summary>
    public ReadOnlySpan<TNode> Snapshot => _nodes;

    /// <summary>The same, to keep beyond a call: it is never changed in place.</summary>
    public ReadOnlyMemory<TNode> Held => _nodes;

    public TNode this[int index] => _nodes[index];

    /// <summary>Inserts a node, and returns the token that takes it out again.</summary>
    public CancelToken Register(TNode node)
    {
        var priority = priorityOf(node);
        var at = 0;
        while (at < _nodes.Length && priorityOf(_nodes[at]) <= priority)
            at++;
        _nodes = [.. Snapshot[..at], node, .. Snapshot[at..]];
        return Subscriptions.Count(this, () => Remove(node));
    }

    /// <summary>Takes out the first entry that is this very node. A node of equal value is another node.</summary>
    public void Remove(TNode node)
    {
        for (var at = 0; at < _nodes.Length; at++)
        {
            if (!ReferenceEquals(_nodes[at], node))
                continue;
            _nodes = [.. Snapshot[..at], .. Snapshot[(at + 1)..]];
            return;
        }
    }

    public void Clear() => _nodes = [];

    public IEnumerator<TNode> GetEnumerator() => ((IEnumerable<TNode>)_nodes).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
