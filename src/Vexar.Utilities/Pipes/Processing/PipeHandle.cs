namespace Vexar.Utilities;

/// <summary>The base of each pipe's own handle.</summary>
public abstract class PipeHandle<TValue, TContext>(TValue value, TContext context)
    : IWritablePipeHandle<TValue, TContext>,
        IPipeHandle<TValue, TContext>
{
    public readonly TContext Context = context;

    public TValue Value = value;

    TContext IPipeHandle<TValue, TContext>.Context => Context;

    TValue IPipeHandle<TValue, TContext>.Value => Value;

    TValue IWritablePipeHandle<TValue, TContext>.Value
    {
        get => Value;
        set => Value = value;
    }
}
