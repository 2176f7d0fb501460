namespace Vexar.Utilities;

/// <summary>Runs a value, with a context that does not change, through a list of nodes.</summary>
public interface IPipe<TValue, TContext>
{
    TValue Process(TValue initialValue, TContext context);
}
