namespace Vexar.Utilities;

/// <summary>A node of a simple pipe that serves the values of one type only.</summary>
public class CastPipeNode<T, TCast>(string label, int priority, Func<TCast, T> apply) : IPipeNode<T>
    where TCast : class
{
    public virtual string Label { get; } = label;

    public virtual int Priority { get; } = priority;

    public readonly Func<TCast, T> Apply = apply;

    public virtual bool CanProcess(T subject) => subject is TCast;

    public virtual T Process(T value) => Apply((value as TCast)!);
}
