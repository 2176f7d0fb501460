namespace Vexar.Utilities;

/// <summary>
/// Joins its nodes' routines into one. A run yields all that a node yields and then the value written back, and reads
/// the live list of nodes as it goes.
/// </summary>
public abstract class EnumeratorPipe<TValue, TContext, TProcessSubject, TProcessHandle>
    : IEnumeratorPipe<TValue, TContext, TProcessSubject>,
        IEnumeratorPipeNode<TValue, TContext, TProcessSubject>
    where TProcessSubject : IWritablePipeHandle<TValue, TContext>, TProcessHandle
    where TProcessHandle : IPipeHandle<TValue, TContext>
{
    public bool DoLog { get; set; }

    public virtual string Label => GetType().Name;

    public virtual int Priority => 0;

    protected PipeNodeList<IEnumeratorPipeNode<TValue, TContext, TProcessSubject>> Nodes { get; } = new();

    public virtual bool CanProcess(TProcessSubject subject) => true;

    public abstract TProcessSubject CreateHandle(TValue initialValue, TContext context);

    /// <summary>Runs the nodes on a new handle. A node without a result leaves the value as it was.</summary>
    public IEnumerator<TValue> Process(TValue initialValue, TContext context)
    {
        var run = Run(CreateHandle(initialValue, context), ownsSubject: true);
        while (run.MoveNext())
            yield return run.Current;
    }

    /// <summary>Runs the nodes on the caller's handle, writing back every result, even null.</summary>
    public IEnumerator<TValue> Process(TProcessSubject subject) => Run(subject, ownsSubject: false);

    protected CancelToken RegisterNode(IEnumeratorPipeNode<TValue, TContext, TProcessSubject> node) =>
        Nodes.Register(node);

    protected void Remove(IEnumeratorPipeNode<TValue, TContext, TProcessSubject> node) => Nodes.Remove(node);

    protected virtual void AppendResultToProcessSubject(TValue result, ref TProcessSubject subject) =>
        subject.Value = result;

    private IEnumerator<TValue> Run(TProcessSubject subject, bool ownsSubject)
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            if (DoLog && !ownsSubject)
                Log.Info($"{node.Label} @ {i}");
            if (!node.CanProcess(subject))
                continue;
            if (DoLog && ownsSubject)
                Log.Info(node.Label);

            TValue result = default!;
            for (var routine = node.Process(subject); routine.MoveNext(); )
                yield return result = routine.Current;

            if (result is not null || !ownsSubject)
                AppendResultToProcessSubject(result, ref subject);
            yield return subject.Value;
        }
    }
}
