namespace Vexar.Utilities;

/// <summary>A bindable over a value that lives elsewhere. It notices only the changes made through itself.</summary>
public class FuncBindable<T>(T initialValue, Func<T> getValue, Action<T> setValue) : BindableBase<T>(initialValue)
{
    public sealed override T Now => getValue();

    public sealed override void Set(T newValue)
    {
        var oldValue = getValue();
        setValue(newValue);
        Announce(oldValue, newValue);
    }
}
