/*
 * Wraps a loan of a narrower type and forwards every member to it, so the wrapper holds no state
 * of its own and disposing it disposes the wrapped loan.
 */
namespace Vexar.Core.App;

/// <summary>Shows a loan under a wider type, such as an interface that a factory hands out.</summary>
public class CastAssetPoolResult<T, TInner>(IAssetPoolResult<TInner> inner) : IAssetPoolResult<T>
    where TInner : T
{
    public readonly IAssetPoolResult<TInner> Inner = inner;

    public virtual Option<T> Fab => Widen(Inner.Fab);

    public virtual void RegisterChange(Action<Option<T>> onChange) =>
        Inner.RegisterChange(fabO => onChange(Widen(fabO)));

    public virtual void RegisterValidChange(Action<T> onVal) => Inner.RegisterValidChange(fab => onVal(fab));

    public virtual void RegisterChange(Action<T> onVal, Action onNone) =>
        Inner.RegisterChange(fab => onVal(fab), onNone);

    public virtual AssetPoolRef Ref => Inner.Ref;

    public virtual AssetPoolResultState State => Inner.State;

    public virtual void Dispose() => Inner.Dispose();

    /// <summary>
    /// An Option of TInner does not convert to an Option of T by itself, so a present value is
    /// wrapped anew and an absent one becomes default.
    /// </summary>
    private static Option<T> Widen(Option<TInner> fabO) => fabO.HasVal ? new(fabO.Val) : default;
}
