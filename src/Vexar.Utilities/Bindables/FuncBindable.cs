namespace Vexar.Utilities;

/// <summary>A bindable over a value that lives elsewhere. It notices only the changes made through itself.</summary>
public sealed class FuncBindable<T>(T initialValue, Func<T> getValue, Action<T> setValue)
    : BindableBase<T>(initialValue)
{
    private readonly Func<T> _getValue = getValue;
    private readonly Action<T> _setValue = setValue;

    public override T Now => _getValue();

    public override void Set(T newValue)
    {
        var oldValue = _getValue();
        _setValue(newValue);
        Announce(oldValue, newValue);
    }
}
