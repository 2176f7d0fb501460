namespace Vexar.Utilities;

/// <summary>A node that acts on the handle and passes its value on.</summary>
public sealed class ApplicatorPipeNode<TValue, TContext, TPipeHandle>(
    int priority,
    string label,
    IPipeFilter<TValue, TContext>[] filters,
    Action<TPipeHandle> apply
) : IPipeNode<TValue, TContext, TPipeHandle>
    where TPipeHandle : IPipeHandle<TValue, TContext>
{
    public string Label { get; } = label;

    public int Priority { get; } = priority;

    public readonly IPipeFilter<TValue, TContext>[] Filters = filters;
    public readonly Action<TPipeHandle> Apply = apply;

    /// <summary>Whether every filter passes, asked in order up to the first that does not.</summary>
    public bool CanProcess(TPipeHandle handle)
    {
        foreach (var filter in Filters)
        {
            if (!filter.DoesPass(handle))
                return false;
        }
        return true;
    }

    public TValue Process(TPipeHandle handle)
    {
        Apply(handle);
        return handle.Value;
    }

    public override string ToString() => $"{GetType().GetFormattedName()}: {Label}";
}
