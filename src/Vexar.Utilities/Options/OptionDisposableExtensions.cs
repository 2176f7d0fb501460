namespace Vexar.Utilities;

/// <summary>Disposes what an option holds and returns the empty option, which the holder must store.</summary>
public static class OptionDisposableExtensions
{
    public static Option<T> Dispose<T>(this Option<T> o)
        where T : IDisposable
    {
        if (o.HasValOut(out var held))
            held.Dispose();
        return default;
    }
}
