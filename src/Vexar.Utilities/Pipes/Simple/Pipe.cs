namespace Vexar.Utilities;

/// <summary>A pipe with neither handle nor context. A run reads the live list of nodes.</summary>
public class Pipe<T> : IPipe<T>, IPipeNode<T>, IDisposable
{
    public static readonly Pipe<T> Empty = new();

    public Pipe() { }

    public Pipe(params IPipeNode<T>[] nodes)
    {
        foreach (var node in nodes)
            RegisterNode(node);
    }

    public T Process(T value)
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            if (node.CanProcess(value))
                value = node.Process(value);
        }
        return value;
    }

    public virtual string Label => GetType().Name;

    public virtual int Priority => 0;

    protected readonly PipeNodeList<IPipeNode<T>> Nodes = new(node => node.Priority);

    public virtual bool CanProcess(T handle) => true;

    /// <summary>Removes every node. The pipe can still be used.</summary>
    public void Dispose() => Nodes.Clear();

    protected CancelToken RegisterNode(IPipeNode<T> node) => Nodes.Register(node);

    protected void Remove(IPipeNode<T> node) => Nodes.Remove(node);
}
