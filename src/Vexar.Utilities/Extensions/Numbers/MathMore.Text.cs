using static System.Globalization.CultureInfo;

namespace Vexar.Utilities;

// Numbers as the player reads them on stats and rewards.
public static partial class MathMore
{
    public static readonly string PostiveSignStr = "+";
    public static readonly string NegativeSignStr = "-";

    public static string ToInvariantString(this int value) => value.ToString(InvariantCulture);

    public static string ToInvariantString(this long value) => value.ToString(InvariantCulture);

    /// <summary>At most seven significant digits, which hides the noise of float arithmetic.</summary>
    public static string ToInvariantString(this float value) =>
        (value == 0 ? 0 : value).ToString("G7", InvariantCulture);

    public static string SignToString(this int value) => SignToString((double)value);

    public static string SignToString(this long value) => SignToString((double)value);

    public static string SignToString(this float value) => SignToString((double)value);

    public static string SignToString(this double value) => value < 0 ? NegativeSignStr : PostiveSignStr;

    public static string ToStringWithSign(this int value) => ToStringWithSign((long)value);

    /// <summary>The magnitude is formatted in the player's own culture.</summary>
    public static string ToStringWithSign(this int value, string format) => ToStringWithSign((long)value, format);

    public static string ToStringWithSign(this long value) =>
        SignToString(value) + Int128.Abs(value).ToString(InvariantCulture);

    /// <summary>The magnitude is formatted in the player's own culture.</summary>
    public static string ToStringWithSign(this long value, string format) =>
        SignToString(value) + Int128.Abs(value).ToString(format, CurrentCulture);

    public static string ToStringWithSign(this float value) =>
        SignToString(value) + MathF.Abs(value).ToString("G7", InvariantCulture);

    /// <summary>The magnitude is formatted in the player's own culture.</summary>
    public static string ToStringWithSign(this float value, string format) =>
        SignToString(value) + MathF.Abs(value).ToString(format, CurrentCulture);

    public static string ToStringWithSign(this double value) =>
        SignToString(value) + Math.Abs(value).ToString("G15", InvariantCulture);

    /// <summary>The magnitude is formatted in the player's own culture.</summary>
    public static string ToStringWithSign(this double value, string format) =>
        SignToString(value) + Math.Abs(value).ToString(format, CurrentCulture);
}
