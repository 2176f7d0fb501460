namespace Vexar.Utilities;

/// <summary>A node that computes the next value with a function.</summary>
public sealed class FuncPipeNode<TValue, TContext, THandle>(
    int priority,
    string label,
    IPipeFilter<TValue, TContext>[] filters,
    Func<THandle, TValue> apply
) : IPipeNode<TValue, TContext, THandle>
    where THandle : IPipeHandle<TValue, TContext>
{
    public string Label { get; } = label;

    public int Priority { get; } = priority;

    public readonly IPipeFilter<TValue, TContext>[] Filters = filters;
    public readonly Func<THandle, TValue> Apply = apply;

    /// <summary>Whether every filter passes, asked in order up to the first that does not.</summary>
    public bool CanProcess(THandle handle)
    {
        foreach (var filter in Filters)
        {
            if (!filter.DoesPass(handle))
                return false;
        }
        return true;
    }

    public TValue Process(THandle handle) => Apply(handle);

    public override string ToString() => $"{GetType().GetFormattedName()}: {Label}";
}
