namespace Vexar.Utilities;

/// <summary>One change of a value: what it was, what it was first set to, and what it is in the end.</summary>
public readonly struct ValChange<T>
{
    public readonly T Old;

    /// <summary>The value as first set, before anything adjusted it.</summary>
    public readonly T NewVal;

    public readonly T New;

    public readonly bool IsChange;

    public readonly bool NoChange;

    /// <summary>A record of a value that stands as it is.</summary>
    public ValChange(T value)
    {
        Old = NewVal = New = value;
        NoChange = true;
    }

    public ValChange(T oldVal, T newVal, T newValue)
    {
        Old = oldVal;
        NewVal = newVal;
        New = newValue;
        IsChange = PayloadEquality.IsChange(oldVal, newValue);
        NoChange = !IsChange;
    }

    public ValChange(T oldVal, T newVal)
        : this(oldVal, newVal, newVal) { }

    /// <summary>The change from the start of this one to the end of the other.</summary>
    public ValChange<T> BridgeTo(ValChange<T> other) => new(Old, other.New);

    public static explicit operator T(ValChange<T> change) => change.New;

    public override string ToString() =>
        PayloadEquality.FirstEquals(NewVal, New) ? $"{Old} -> {NewVal}" : $"{Old} -> {NewVal} -> {New}";
}

/// <summary>One change of a value, with a context that tells the listener what it is about.</summary>
public readonly struct ValChange<TValue, TContext>
{
    public readonly TContext Context;

    public readonly TValue Old;

    /// <summary>The value as first set, before anything adjusted it.</summary>
    public readonly TValue InitialSetValue;

    public readonly TValue New;

    public readonly bool IsChange;

    public readonly bool NoChange;

    /// <summary>A record of a value that stands as it is.</summary>
    public ValChange(TValue value, TContext context)
    {
        Context = context;
        Old = InitialSetValue = New = value;
        NoChange = true;
    }

    public ValChange(TValue oldValue, TValue newValue, TContext context)
        : this(oldValue, newValue, newValue, context) { }

    public ValChange(TValue oldValue, TValue initialSetValue, TValue newValue, TContext context)
    {
        Context = context;
        Old = oldValue;
        InitialSetValue = initialSetValue;
        New = newValue;
        IsChange = PayloadEquality.IsChange(oldValue, newValue);
        NoChange = !IsChange;
    }

    public override string ToString() =>
        PayloadEquality.FirstEquals(InitialSetValue, New)
            ? $"{Old} -> {InitialSetValue} ({Context})"
            : $"{Old} -> {InitialSetValue} -> {New} ({Context})";
}
