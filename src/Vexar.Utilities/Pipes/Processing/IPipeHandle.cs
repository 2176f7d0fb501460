namespace Vexar.Utilities;

/// <summary>What travels through a pipe: the value as the earlier nodes left it, and the run's context.</summary>
public interface IPipeHandle<TValue, TContext>
{
    TContext Context { get; }

    TValue Value { get; }
}

/// <summary>A handle as the pipe sees it, which writes each node's result into it.</summary>
public interface IWritablePipeHandle<TValue, TContext> : IPipeHandle<TValue, TContext>
{
    new TValue Value { get; set; }
}
