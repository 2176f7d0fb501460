namespace Vexar.Utilities;

/// <summary>Passes the values of one type.</summary>
public class IsTypePipeFilter<TRequired, TValue, TContext> : IPipeFilter<TValue, TContext>
{
    public bool DoesPass(IPipeHandle<TValue, TContext> handle) => handle.Value is TRequired;
}
