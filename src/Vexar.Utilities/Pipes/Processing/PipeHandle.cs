namespace Vexar.Utilities;

/// <summary>The base of each pipe's own handle.</summary>
public abstract class PipeHandle<TValue, TContext>(TValue value, TContext context)
    : IWritablePipeHandle<TValue, TContext>
{
    public TContext Context { get; } = context;

    public TValue Value { get; set; } = value;
}
