namespace Vexar.Utilities;

/// <summary>One change of a value: what it was, what it was first set to, and what it is in the end.</summary>
public readonly struct ValChange<T>
{
    /// <summary>A record of a value that stands as it is.</summary>
    public ValChange(T value) => Old = NewVal = New = value;

    public ValChange(T oldVal, T newVal, T newValue)
    {
        Old = oldVal;
        NewVal = newVal;
        New = newValue;
        IsChange = PayloadEquality.IsChange(oldVal, newValue);
    }

    public ValChange(T oldVal, T newVal)
        : this(oldVal, newVal, newVal) { }

    public T Old { get; }

    /// <summary>The value as first set, before anything adjusted it.</summary>
    public T NewVal { get; }

    public T New { get; }

    public bool IsChange { get; }

    public bool NoChange => !IsChange;

    /// <summary>The change from the start of this one to the end of the other.</summary>
    public ValChange<T> BridgeTo(ValChange<T> other) => new(Old, other.New);

    public static explicit operator T(ValChange<T> change) => change.New;

    public override string ToString() =>
        PayloadEquality.FirstEquals(NewVal, New) ? $"{Old} -> {NewVal}" : $"{Old} -> {NewVal} -> {New}";
}

/// <summary>One change of a value, with a context that tells the listener what it is about.</summary>
public readonly struct ValChange<TValue, TContext>
{
    /// <summary>A record of a value that stands as it is.</summary>
    public ValChange(TValue value, TContext context)
    {
        Context = context;
        Old = InitialSetValue = New = value;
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
    }

    public TContext Context { get; }

    public TValue Old { get; }

    /// <summary>The value as first set, before anything adjusted it.</summary>
    public TValue InitialSetValue { get; }

    public TValue New { get; }

    public bool IsChange { get; }

    public bool NoChange => !IsChange;

    public override string ToString() =>
        PayloadEquality.FirstEquals(InitialSetValue, New)
            ? $"{Old} -> {InitialSetValue} ({Context})"
            : $"{Old} -> {InitialSetValue} -> {New} ({Context})";
}
