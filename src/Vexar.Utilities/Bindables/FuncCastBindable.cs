namespace Vexar.Utilities;

/// <summary>A bindable over a value of another type that lives elsewhere, such as an enum setting shown as an index.</summary>
public sealed class FuncCastBindable<TBindingCast, TActual>(
    TBindingCast initialValue,
    Func<TActual> getValue,
    Action<TActual> setValue,
    Func<TBindingCast, TActual> bindingToActual,
    Func<TActual, TBindingCast> actualToBinding
)
    : FuncBindable<TBindingCast>(
        initialValue,
        () => actualToBinding(getValue()),
        value => setValue(bindingToActual(value))
    );
