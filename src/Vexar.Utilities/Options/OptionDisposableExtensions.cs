namespace Vexar.Utilities;

/// <summary>Disposes what an option holds and returns the empty option, which the holder must store.</summary>
public static class OptionDisposableExtensions
{
    public static Option<T> Dispose<T>(this Option<T> o)
        where T : IDisposable
    {
        // An empty option is handed back as it came.
        if (!o.HasValOut(out var held))
            return o;
        held.Dispose();
        return default;
    }
}
