namespace Vexar.Utilities;

/// <summary>Makes options of plain values. Null always makes an empty one.</summary>
public static class OptionNoneSomeObjectExtensions
{
    /// <summary>The empty option of this value's type.</summary>
    public static Option<T> None<T>(this T? o) => default;

    public static Option<T> Some<T>(this T? o) => new(o);

    public static Option<T> SomeIf<T>(this T? o, bool predicate) => predicate ? new Option<T>(o) : default;

    public static Option<T> SomeIfElse<T>(this T? o, bool predicate, T? elseVal) => new(predicate ? o : elseVal);

    public static Option<T> SomeIfElse<T>(this T? o, bool predicate, Option<T> elseOption) =>
        predicate ? new Option<T>(o) : elseOption;

    public static Option<T> If<T>(this Option<T> o, bool predicate) => predicate ? o : default;

    public static Option<TParent> Some<TParent, TChild>(this TChild? o)
        where TChild : TParent => new(o);

    public static Option<TParent> SomeIf<TParent, TChild>(this TChild? o, bool predicate)
        where TChild : TParent => predicate ? new Option<TParent>(o) : default;

    /// <summary>Tests the reference alone, so a destroyed engine object counts as present.</summary>
    public static Option<T> SomeNotNull<T>(this T? o)
        where T : class => new(o);

    public static Option<TChild> SomeNotNull<TParent, TChild>(this TParent? o)
        where TChild : TParent => o is TChild child ? new Option<TChild>(child) : default;
}
