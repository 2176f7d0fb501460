using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>A bindable over a value of another type that lives elsewhere, such as an enum setting shown as an index.</summary>
public class FuncCastBindable<TBindingCast, TActual>(
    TBindingCast initialValue,
    Func<TActual> getValue,
    Action<TActual> setValue,
    Func<TBindingCast, TActual> bindingToActual,
    Func<TActual, TBindingCast> actualToBinding
) : IBindable<TBindingCast>
{
    private ValChange<TBindingCast> _lastChange = new(initialValue);
    private readonly Func<TActual> _getValue = getValue;
    private readonly Action<TActual> _setValue = setValue;
    private readonly Func<TBindingCast, TActual> _bindingToActual = bindingToActual;
    private readonly Func<TActual, TBindingCast> _actualToBinding = actualToBinding;
    private Action<ValChange<TBindingCast>>? _onChanged;

    public TBindingCast Now => _actualToBinding(_getValue());

    // The value set is what is recorded, even where converting it there and back would give another.
    public void Set(TBindingCast newValue)
    {
        var oldValue = _actualToBinding(_getValue());
        _setValue(_bindingToActual(newValue));
        _lastChange = new ValChange<TBindingCast>(oldValue, newValue);
        _onChanged?.Invoke(_lastChange);
    }

    public CancelToken Bind(Action<ValChange<TBindingCast>> call, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            call(_lastChange);
        _onChanged += call;
        return Subscriptions.Count(this, () => Unbind(call));
    }

    public CancelToken Bind(Action<ValChange<TBindingCast>, AnimProtocol> animPCall, BindProtocol protocol)
    {
        if (protocol == BindProtocol.CallNow)
            animPCall(_lastChange, AnimProtocol.Skip);
        return Bind((ValChange<TBindingCast> change) => animPCall(change, AnimProtocol.Do), BindProtocol.CallOnChange);
    }

    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<TBindingCast> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<TBindingCast> change) => misshapedCall(change.New), protocol);

    [OverloadResolutionPriority(1)]
    public CancelToken Bind(Action<TBindingCast, AnimProtocol> misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<TBindingCast> change, AnimProtocol anim) => misshapedCall(change.New, anim), protocol);

    public CancelToken Bind(Action misshapedCall, BindProtocol protocol) =>
        Bind((ValChange<TBindingCast> _) => misshapedCall(), protocol);

    // The most recent entry equal to this one goes; one that is no longer bound leaves the list as it was.
    private void Unbind(Action<ValChange<TBindingCast>> entry) => _onChanged -= entry;
}
