namespace Vexar.Utilities;

/// <summary>Makes bindables of plain values.</summary>
public static class BindableFromObjectExtensions
{
    public static DummyBindable<T> AsDummyBindable<T>(this T o) => new(o);

    public static Bindable<T> AsReadBindable<T>(this T o) => new(o);

    /// <summary>A bindable that hands every value set on it to <paramref name="onSet"/>.</summary>
    public static Bindable<T> AsTwoWayBindable<T>(this T o, Action<T> onSet)
    {
        var bindable = new Bindable<T>(o);
        bindable.Bind(onSet, BindProtocol.CallOnChange);
        return bindable;
    }

    /// <summary>A bindable that starts at the member's number, and is set by position among the enum's members.</summary>
    /// <exception cref="Exception"><typeparamref name="T"/> is not an enum: a plain failure, as for any misuse.</exception>
    public static Bindable<int> AsTwoWayEnumBindable<T>(this T o, Action<T> onSet)
        where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new Exception(string.Format("{0} is not an enum", typeof(T).FullName));
        // Ordered by their numbers read as unsigned, so negative members come last.
        var members = (T[])Enum.GetValues(typeof(T));
        return Convert.ToInt32(o).AsTwoWayBindable(position => onSet(members[position]));
    }
}
