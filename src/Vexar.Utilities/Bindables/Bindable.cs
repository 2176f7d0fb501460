namespace Vexar.Utilities;

/// <summary>A stored value that calls its listeners each time it is set.</summary>
public class Bindable<T>(T initialVal) : BindableBase<T>(initialVal)
{
    public Bindable()
        : this(default!) { }

    public T CurrentVal { get; protected set; } = initialVal;

    public sealed override T Now => CurrentVal;

    public override void Set(T newValue)
    {
        var oldValue = CurrentVal;
        CurrentVal = newValue;
        Announce(oldValue, newValue);
    }

    public override string ToString() => $"{CurrentVal}";
}

/// <summary>A bindable number.</summary>
public class FloatBindable(float initialVal) : Bindable<float>(initialVal);

/// <summary>A bindable whole number.</summary>
public class IntBindable(int initialVal) : Bindable<int>(initialVal);

/// <summary>A bindable flag.</summary>
public class BoolBindable(bool initialVal) : Bindable<bool>(initialVal);

/// <summary>A bindable text.</summary>
public class StringBindable(string initialVal) : Bindable<string>(initialVal);

/// <summary>A bindable text id.</summary>
public class LocBindable(LocId initialVal) : Bindable<LocId>(initialVal);
