namespace Vexar.Core.App;

/// <summary>Shows a loan under a wider type, such as an interface that a factory hands out.</summary>
public class CastAssetPoolResult<T, TInner>(IAssetPoolResult<TInner> inner) : IAssetPoolResult<T>
    where TInner : T
{
    public IAssetPoolResult<TInner> Inner => inner;

    public virtual Option<T> Fab => Widen(inner.Fab);

    public virtual void RegisterChange(Action<Option<T>> onChange) =>
        inner.RegisterChange(fabO => onChange(Widen(fabO)));

    public virtual void RegisterValidChange(Action<T> onVal) => inner.RegisterValidChange(fab => onVal(fab));

    public virtual void RegisterChange(Action<T> onVal, Action onNone) =>
        inner.RegisterChange(fab => onVal(fab), onNone);

    public virtual AssetPoolRef Ref => inner.Ref;

    public virtual AssetPoolResultState State => inner.State;

    public virtual void Dispose() => inner.Dispose();

    private static Option<T> Widen(Option<TInner> fabO) => fabO.HasVal ? new(fabO.Val) : default;
}
