/*
 * Builds a text report of an exception and its chain of inner ones. The overload without a depth
 * starts at 0. The other writes one level, then calls itself for InnerException with depth + 1 and
 * the same options, so the outermost exception comes first, marked d0, and the next d1.
 */
using System.Text;

namespace Vexar.Utilities;

/// <summary>Exception reports, and debug shapes made of lines.</summary>
public static partial class DebugMore
{
    public static string GetDetailedExceptionStr(
        this Exception e,
        bool includeStackTrace,
        params IGetMessageParam[] additionExceptionStrs
    ) => e.GetDetailedExceptionStr(includeStackTrace, 0, additionExceptionStrs);

    /// <summary>The type, message and data of an exception and of each one inside it.</summary>
    public static string GetDetailedExceptionStr(
        this Exception e,
        bool includeStackTrace,
        int depth,
        params IGetMessageParam[] additionExceptionStrs
    )
    {
        var report = new StringBuilder($"{e.GetType().Name} d{depth.ToInvariantString()} '{e.Message}'");
        // The sources are asked lazily and in order: the first text that is not null is used, and
        // later sources are not called for this level.
        if (additionExceptionStrs.Select(source => source.GetStr(e)).OfType<string>().FirstOrDefault() is { } addition)
            report.Append(addition).Append('\n');
        if (e.Data.Count > 0)
            report.Append(
                $"\ndata keys: '{e.Data.Keys.ToGroceryList()}'\ndata vals: '{e.Data.Values.ToGroceryList(Convert.ToString)}'"
            );
        // StackTrace is null on an exception that was never thrown.
        if (includeStackTrace && !string.IsNullOrWhiteSpace(e.StackTrace))
            report.Append("\nstacktrace: \n").Append(e.StackTrace);
        if (e.InnerException is { } inner)
            report
                .Append("\ninner:\n")
                .Append(inner.GetDetailedExceptionStr(includeStackTrace, depth + 1, additionExceptionStrs));
        return report.ToString();
    }
}
