namespace Vexar.Utilities;

/// <summary>A node whose work takes several steps. The last value it yields is its result.</summary>
public interface IEnumeratorPipeNode<TValue, TContext, in TPipeHandle> : IPipeStage
    where TPipeHandle : IPipeHandle<TValue, TContext>
{
    bool CanProcess(TPipeHandle handle);

    IEnumerator<TValue> Process(TPipeHandle handle);
}
