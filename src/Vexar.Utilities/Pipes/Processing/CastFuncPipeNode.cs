namespace Vexar.Utilities;

/// <summary>A node for the values of one class, which its function receives as that class.</summary>
public class CastFuncPipeNode<TCast, TValue, TContext, THandle>(
    string label,
    int priority,
    Func<TCast, THandle, TValue> apply
) : IPipeNode<TValue, TContext, THandle>
    where TCast : class
    where THandle : IPipeHandle<TValue, TContext>
{
    public string Label { get; } = label;

    public int Priority { get; } = priority;

    public readonly Func<TCast, THandle, TValue> Apply = apply;

    public bool CanProcess(THandle handle) => handle.Value is TCast;

    public TValue Process(THandle handle) => Apply((TCast)(object)handle.Value!, handle);

    public override string ToString() => $"{GetType().GetFormattedName()}: {Label}";
}
