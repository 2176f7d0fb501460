namespace Vexar.Utilities;

/// <summary>A bindable over a value of another type that lives elsewhere, such as an enum setting shown as an index.</summary>
public sealed class FuncCastBindable<TBindingCast, TActual>(
    TBindingCast initialValue,
    Func<TActual> getValue,
    Action<TActual> setValue,
    Func<TBindingCast, TActual> bindingToActual,
    Func<TActual, TBindingCast> actualToBinding
) : BindableBase<TBindingCast>(initialValue)
{
    private readonly Func<TActual> _getValue = getValue;
    private readonly Action<TActual> _setValue = setValue;
    private readonly Func<TBindingCast, TActual> _bindingToActual = bindingToActual;
    private readonly Func<TActual, TBindingCast> _actualToBinding = actualToBinding;

    public override TBindingCast Now => _actualToBinding(_getValue());

    // The value set is what is recorded, even where converting it there and back would give another.
    public override void Set(TBindingCast newValue)
    {
        var oldValue = _actualToBinding(_getValue());
        _setValue(_bindingToActual(newValue));
        Announce(oldValue, newValue);
    }
}
