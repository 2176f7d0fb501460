namespace Vexar.Utilities;

/// <summary>A node that acts on the handle and passes its value on.</summary>
public sealed class ApplicatorPipeNode<TValue, TContext, TPipeHandle>(
    int priority,
    string label,
    IPipeFilter<TValue, TContext>[] filters,
    Action<TPipeHandle> apply
) : FilteredPipeNode<TValue, TContext, TPipeHandle>(priority, label, filters)
    where TPipeHandle : IPipeHandle<TValue, TContext>
{
    public Action<TPipeHandle> Apply { get; } = apply;

    public override TValue Process(TPipeHandle handle)
    {
        Apply(handle);
        return handle.Value;
    }
}
