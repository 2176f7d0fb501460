using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>
/// Functions over the values of an integer enumeration. The values are in unsigned order, so negative ones come last.
/// </summary>
public static class EnumMore
{
    // Made once with the platform's default seed, so that it differs on every run; only Random draws from it. Nothing
    // that a seeded run plays picks an enum value at random, so no seed needs to reach it.
#pragma warning disable RS0030
    private static readonly Random Rand = new();
#pragma warning restore RS0030

    public static int Count<T>()
        where T : struct, Enum => Values<T>.All.Length;

    public static int[] GetValues<T>()
        where T : struct, Enum => Array.ConvertAll(Values<T>.All, Unsafe.BitCast<T, int>);

    public static IEnumerable<T> For<T>()
        where T : struct, Enum => Values<T>.All.AsReadOnly();

    public static IEnumerable<int> ForInt<T>()
        where T : struct, Enum => GetValues<T>();

    /// <summary>A walk of its own over the values, taken afresh each time; like any such walk it cannot be reset.</summary>
    public static IEnumerable<T> Foreach<T>()
        where T : struct, Enum
    {
        foreach (var value in Values<T>.All)
            yield return value;
    }

    public static int Max<T>()
        where T : struct, Enum => GetValues<T>().Max();

    /// <summary>The value at a position in the list of values, which need not be its number.</summary>
    public static T ToEnum<T>(this int subject)
        where T : struct, Enum => Values<T>.All[subject];

    /// <summary>The first value whose number is the one given, or the value 0 of the enum when none has it.</summary>
    public static bool TryParse<T>(int value, out T enumResult)
        where T : struct, Enum
    {
        foreach (var entry in Values<T>.All)
        {
            if (HasNumber(entry, value))
            {
                enumResult = entry;
                return true;
            }
        }
        enumResult = default;
        return false;
    }

    /// <summary>Looks a number up as a key; a miss is logged and gives the default.</summary>
    public static TVal? ParseIntAsEnum<TEnum, TVal>(this Dictionary<TEnum, TVal> dict, int v)
        where TEnum : struct, Enum
    {
        const string Prefix = "EnumMore::TryParseIntAsEnum ";
        if (!TryParse(v, out TEnum key))
            Log.Error($"{Prefix}failed to parse {nameof(v)}: {v}");
        else if (dict.TryGetValue(key, out var found))
            return found;
        else
            Log.Error($"{Prefix}failed to resolve for {nameof(v)}: {v}, dict: {dict.ToGroceryList()}");
        return default;
    }

    public static Option<TVal> TryParseIntAsEnum<TEnum, TVal>(this Dictionary<TEnum, TVal> dict, int v)
        where TEnum : struct, Enum =>
        TryParse(v, out TEnum key) && dict.TryGetValue(key, out var found) ? found.Some() : Option<TVal>.None;

    /// <summary>Steps through the values, wrapping at both ends.</summary>
    public static T WrapDelta<T>(this T original, int delta)
        where T : struct, Enum
    {
        var all = Values<T>.All;
        // A value that is not among them counts from one past the end.
        var index = Array.IndexOf(all, original) is >= 0 and var found ? found : all.Length;
        return all[MathMore.Wrap(index + delta, 0, all.Length - 1)];
    }

    /// <summary>A value picked by one whole-number draw over the positions of the values.</summary>
    public static T Random<T>()
        where T : struct, Enum => Rand.Next(0, Count<T>()).ToEnum<T>();

    // An enum of another width than an int is compared by its number as such.
    private static bool HasNumber<T>(T entry, int value)
        where T : struct, Enum =>
        Unsafe.SizeOf<T>() == sizeof(int)
            ? Unsafe.BitCast<T, int>(entry) == value
            : Convert.ToDecimal(entry, CultureInfo.InvariantCulture) == value;

    private static class Values<T>
        where T : struct, Enum
    {
        public static readonly T[] All = [.. Enum.GetValues<T>().OrderBy(value => (uint)Convert.ToInt64(value))];
    }
}
