/*
 * Carries the outcome of an operation as an optional value beside a nullable exception, of which
 * each constructor sets just one. Readers test and unpack it through the Out methods; since both
 * parts can be missing, a false HasVal does not prove that there is an exception.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Utilities;

/// <summary>A value, or the exception that prevented it. The default, and one made from null, holds neither.</summary>
public readonly struct ValOrE<T>
{
    private readonly Option<T> _val;
    private readonly Exception? _exception;

    public ValOrE(T? value) => _val = new Option<T>(value);

    public ValOrE(Exception? exception) => _exception = exception;

    public bool HasVal => _val.HasVal;

    public bool HasException => _exception is not null;

    public bool HasValOut([MaybeNullWhen(false)] out T val) => _val.HasValOut(out val);

    public bool HasValOut([MaybeNullWhen(false)] out T val, out Exception? exception)
    {
        exception = _exception;
        return _val.HasValOut(out val);
    }

    public bool HasExceptionOut([NotNullWhen(true)] out Exception? exception)
    {
        exception = _exception;
        return exception is not null;
    }

    public bool HasExceptionOut([NotNullWhen(true)] out Exception? exception, out T? val)
    {
        val = _val.ValOr(default);
        return HasExceptionOut(out exception);
    }

    public T ValOr(T fallback) => _val | fallback;

    /// <summary>
    /// Returns the fallback whole, so this result's exception is lost even if the fallback holds no
    /// value either.
    /// </summary>
    public ValOrE<T> Or(ValOrE<T> fallback) => HasVal ? this : fallback;

    /// <summary>
    /// The exception is left out, so all failures of one T share a hash.
    /// </summary>
    public override int GetHashCode() => _val.GetHashCode();

    public override string ToString() => _exception?.ToString() ?? _val.ToString();
}
