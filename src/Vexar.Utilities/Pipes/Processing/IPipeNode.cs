namespace Vexar.Utilities;

/// <summary>One step of a pipe: it says whether it takes part, and if so computes the next value.</summary>
public interface IPipeNode<TValue, TContext, in TPipeHandle> : IPipeStage
    where TPipeHandle : IPipeHandle<TValue, TContext>
{
    bool CanProcess(TPipeHandle handle);

    TValue Process(TPipeHandle handle);
}
