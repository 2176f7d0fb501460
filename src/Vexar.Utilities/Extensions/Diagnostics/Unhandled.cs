using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>Reports an enumeration value that a switch has no case for, as content can hold any number.</summary>
public static class Unhandled
{
    public static void Report<TEnum>(
        string owner,
        TEnum value,
        bool quoted = true,
        [CallerMemberName] string operation = ""
    )
        where TEnum : struct, Enum =>
        Log.Error($"{owner}::{operation} could not handle {typeof(TEnum).Name} {(quoted ? $"'{value}'" : $"{value}")}");

    /// <summary>Reports the value and gives the fallback: the last arm of a switch expression.</summary>
    public static TResult Case<TEnum, TResult>(
        string owner,
        TEnum value,
        TResult fallback,
        bool quoted = true,
        [CallerMemberName] string operation = ""
    )
        where TEnum : struct, Enum
    {
        Report(owner, value, quoted, operation);
        return fallback;
    }
}
