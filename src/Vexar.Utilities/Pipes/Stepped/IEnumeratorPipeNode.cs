namespace Vexar.Utilities;

/// <summary>A node whose work takes several steps. The last value it yields is its result.</summary>
public interface IEnumeratorPipeNode<TValue, TContext, TPipeHandle>
    where TPipeHandle : IPipeHandle<TValue, TContext>
{
    /// <summary>Names the node in logs.</summary>
    string Label { get; }

    /// <summary>Lower runs earlier.</summary>
    int Priority { get; }

    bool CanProcess(TPipeHandle handle);

    IEnumerator<TValue> Process(TPipeHandle handle);
}
