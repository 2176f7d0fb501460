namespace Vexar.Utilities;

/// <summary>Builds and converts results.</summary>
public static class ValOrEExtensions
{
    public static ValOrE<T> ValOrESome<T>(this T? val) => new(value: val);

    public static ValOrE<T> ValOrEException<T>(this Exception? exception) => new(exception: exception);

    /// <summary>The same result over another type. A value that is not of that type becomes a failure.</summary>
    public static ValOrE<TOut> TryCastVal<TIn, TOut>(this ValOrE<TIn> i)
    {
        if (!i.HasValOut(out var val, out var e))
            return e.ValOrEException<TOut>();
        return val is TOut cast
            ? cast.ValOrESome()
            : new InvalidCastException($"cannot cast {val} as {typeof(TOut).Name}").ValOrEException<TOut>();
    }
}
