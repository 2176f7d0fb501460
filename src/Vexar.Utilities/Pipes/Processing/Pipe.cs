namespace Vexar.Utilities;

/// <summary>
/// Runs a handle through the nodes that were registered when the run began. A pipe is itself a node, so pipes nest.
/// </summary>
public abstract class Pipe<TValue, TContext, TProcessWritableHandle, TProcessHandle>
    : IDisposable,
        IPipe<TValue, TContext>,
        IPipeNode<TValue, TContext, TProcessWritableHandle>
    where TProcessWritableHandle : IWritablePipeHandle<TValue, TContext>, TProcessHandle
    where TProcessHandle : IPipeHandle<TValue, TContext>
{
    protected readonly PipeNodeList<IPipeNode<TValue, TContext, TProcessWritableHandle>> Nodes = new(node =>
        node.Priority
    );

    protected Pipe() { }

    /// <summary>Registers each node in the order given. Their tokens are dropped, so they stay until disposal.</summary>
    protected Pipe(IEnumerable<IPipeNode<TValue, TContext, TProcessWritableHandle>> initialNodes)
    {
        foreach (var node in initialNodes)
            RegisterNode(node);
    }

    public virtual string Label => GetType().Name;

    public virtual int Priority => 0;

    public CancelToken RegisterNode(IPipeNode<TValue, TContext, TProcessWritableHandle> node) => Nodes.Register(node);

    /// <summary>Removes every node. The pipe can still be used.</summary>
    public virtual void Dispose() => Nodes.Clear();

    /// <summary>
    /// Asks the nodes as they stand, stopping at the first that takes part. The nodes asked must not change the list.
    /// </summary>
    public virtual bool CanProcess(TProcessWritableHandle subject)
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i].CanProcess(subject))
                return true;
        }
        return false;
    }

    public TValue Process(TValue initialValue, TContext context) =>
        Process(CreateProcessSubject(initialValue, context));

    public TValue Process(TProcessWritableHandle subject)
    {
        foreach (var node in Nodes.Snapshot)
        {
            if (node.CanProcess(subject))
                AppendResultToProcessSubject(node.Process(subject), ref subject);
        }
        return subject.Value;
    }

    protected void Remove(IPipeNode<TValue, TContext, TProcessWritableHandle> node) => Nodes.Remove(node);

    protected virtual void AppendResultToProcessSubject(TValue result, ref TProcessWritableHandle handle) =>
        handle.Value = result;

    public abstract TProcessWritableHandle CreateProcessSubject(TValue initialValue, TContext context);
}
