using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>A value that may be absent. The default option is empty, and so is one made from null.</summary>
public readonly struct Option<T> : IEquatable<Option<T>>
{
    // Only a reference can be absent: every value given is present, a nullable value holding nothing included. Asking a
    // plain value whether it is null boxes it in code that is not yet optimised, which is all of a battle's code the
    // first time it runs.
    private static readonly bool CanBeNull = !typeof(T).IsValueType;

    private readonly T _value;

    public readonly bool HasVal;

    public bool IsNone => !HasVal;

    /// <exception cref="InvalidOperationException">The option is empty.</exception>
    public T Val => HasVal ? _value : throw new InvalidOperationException("Option`1 does not have a value");

    /// <summary>Holds the value, which is present unless it is a null reference.</summary>
    public Option(T? value)
    {
        _value = value!;
        HasVal = !CanBeNull || value is not null;
    }

    public bool HasValAs<TChild>()
        where TChild : T => HasVal && _value is TChild;

    public bool IsNoneOut([MaybeNullWhen(true)] out T val) => !HasValOut(out val);

    public bool HasValOut([MaybeNullWhen(false)] out T val)
    {
        val = _value;
        return HasVal;
    }

    /// <summary>A held value of another type counts as none.</summary>
    public bool IsNoneOut<TChild>([MaybeNullWhen(true)] out TChild val)
        where TChild : T => !HasValOut<TChild>(out val);

    public bool HasValOut<TChild>([MaybeNullWhen(false)] out TChild val)
        where TChild : T => Cast<TChild>().HasValOut(out val);

    public bool HasValOutFree<TChild>([MaybeNullWhen(false)] out TChild val)
        where TChild : class => CastFree<TChild>().HasValOut(out val);

    /// <summary>The held value as a narrower type, or none if it is not of that type.</summary>
    public Option<TChild> Cast<TChild>()
        where TChild : T => HasVal && _value is TChild child ? new Option<TChild>(child) : default;

    /// <summary>The held value as any reference type, related or not, or none if it is not of that type.</summary>
    public Option<TTo> CastFree<TTo>()
        where TTo : class => HasVal ? new Option<TTo>(_value as TTo) : default;

    [return: NotNullIfNotNull(nameof(fallback))]
    public T? ValOr(T? fallback) => HasVal ? _value : fallback;

    public Option<T> Or(Option<T> fallback) => HasVal ? this : fallback;

    // There is no conversion from T on purpose: it would blur the two forms of | and of ==.
    public static implicit operator bool(Option<T> id) => id.HasVal;

    public static Option<T> None => default;

    [OverloadResolutionPriority(1)]
    public static T operator |(Option<T> a, T b) => a.HasVal ? a._value : b;

    [OverloadResolutionPriority(1)]
    public static Option<T> operator |(Option<T> a, Option<T> b) => a.Or(b);

    // Without this, an option or'd with a flag or with an option of another type would quietly become an or of two
    // truth values. The two forms above win wherever they apply, so only such a mistake reaches it, and fails to build.
    [Obsolete("| takes the option's own value or an option of its own type", error: true)]
    public static bool operator |(Option<T> a, object? b) => throw new NotSupportedException();

    public static bool operator ==(Option<T> a, Option<T> b) => a.Equals(b);

    public static bool operator !=(Option<T> a, Option<T> b) => !a.Equals(b);

    /// <summary>Whether the option holds that value. An empty option equals no value, not even null.</summary>
    public static bool operator ==(Option<T> a, T? b) => a.HasVal && PayloadEquality.AreEqual(a._value, b);

    public static bool operator !=(Option<T> a, T? b) => !(a == b);

    public bool Equals(Option<T> other) => other.HasVal ? this == other._value : IsNone;

    public override bool Equals(object? other) => other is Option<T> option && Equals(option);

    public override int GetHashCode() => HasVal ? _value!.GetHashCode() : -1;

    // A held value's text is passed on as it is, even where its type gives none.
    public override string ToString() => HasVal ? _value!.ToString()! : "none";
}
