namespace Vexar.Utilities;

/// <summary>A node that computes the next value with a function.</summary>
public sealed class FuncPipeNode<TValue, TContext, THandle>(
    int priority,
    string label,
    IPipeFilter<TValue, TContext>[] filters,
    Func<THandle, TValue> apply
) : FilteredPipeNode<TValue, TContext, THandle>(priority, label, filters)
    where THandle : IPipeHandle<TValue, TContext>
{
    public Func<THandle, TValue> Apply { get; } = apply;

    public override TValue Process(THandle handle) => Apply(handle);
}
