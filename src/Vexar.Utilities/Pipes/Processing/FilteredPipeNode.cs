namespace Vexar.Utilities;

/// <summary>A node that takes part when all of its filters pass.</summary>
public abstract class FilteredPipeNode<TValue, TContext, THandle>(
    int priority,
    string label,
    IPipeFilter<TValue, TContext>[] filters
) : IPipeNode<TValue, TContext, THandle>
    where THandle : IPipeHandle<TValue, TContext>
{
    public string Label { get; } = label;

    public int Priority { get; } = priority;

    public IPipeFilter<TValue, TContext>[] Filters { get; } = filters;

    public bool CanProcess(THandle handle)
    {
        foreach (var filter in Filters)
        {
            if (!filter.DoesPass(handle))
                return false;
        }
        return true;
    }

    public abstract TValue Process(THandle handle);

    public override string ToString() => $"{GetType().GetFormattedName()}: {Label}";
}
