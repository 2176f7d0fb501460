namespace Vexar.Utilities;

/// <summary>Turns an option into one of a wider type, or into a pair.</summary>
public static class OptionCastExtensions
{
    public static Option<TParent> As<TParent, TChild>(this Option<TChild> o)
        where TChild : TParent => o.HasVal ? new Option<TParent>(o.Val) : default;

    public static Tuple<bool, T?> AsTuple<T>(this Option<T> i) => new(i.HasVal, i.ValOr(default));
}
