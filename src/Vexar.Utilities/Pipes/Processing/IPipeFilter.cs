namespace Vexar.Utilities;

/// <summary>A condition on a handle, by which a node decides whether it takes part.</summary>
public interface IPipeFilter<TValue, TContext>
{
    bool DoesPass(IPipeHandle<TValue, TContext> handle);
}
