namespace Vexar.Utilities;

/// <summary>One step of a pipe: it says whether it takes part, and if so computes the next value.</summary>
public interface IPipeNode<TValue, TContext, in TPipeHandle>
    where TPipeHandle : IPipeHandle<TValue, TContext>
{
    /// <summary>Names the node in logs and labels.</summary>
    string Label { get; }

    /// <summary>Lower runs earlier.</summary>
    int Priority { get; }

    bool CanProcess(TPipeHandle handle);

    TValue Process(TPipeHandle handle);
}
