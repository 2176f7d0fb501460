namespace Vexar.Utilities;

/// <summary>A node that applies a function when any one of its filters passes, and so never without filters.</summary>
public class PipeNode<T>(string label, int priority, Func<T, T> apply, params IPipeFilter<T>[] filters) : IPipeNode<T>
{
    public virtual string Label { get; } = label;

    public virtual int Priority { get; } = priority;

    public readonly IPipeFilter<T>[] Filters = filters;

    public readonly Func<T, T> Apply = apply;

    public virtual bool CanProcess(T subject)
    {
        foreach (var filter in Filters)
        {
            if (filter.DoesPass(subject))
                return true;
        }
        return false;
    }

    public virtual T Process(T subject) => Apply(subject);
}
