/*
 * Scales a byte count to a decimal unit and formats it with the invariant culture, so the text
 * does not vary with the locale.
 */
using System.Globalization;

namespace Vexar.Core.Presentation;

/// <summary>Puts download sizes into words.</summary>
public static class AddressablesUtilities
{
    public enum DlSizeUnit
    {
        Bytes = 0,
        Kilobytes = 1,
        Megabytes = 2,
        Gigabytes = 3,
    }

    /// <summary>Each unit takes over from a tenth of itself.</summary>
    public static DlSizeInfo GetDlSizeInfo(long dlSize)
    {
        // Arms are tried from the top, largest threshold first: 150,000 bytes skips gigabytes and
        // becomes 0.15 mb.
        var (unit, bytesInUnit, unitStr) = dlSize switch
        {
            >= 100_000_000 => (DlSizeUnit.Gigabytes, 1e9, "gb"),
            >= 100_000 => (DlSizeUnit.Megabytes, 1e6, "mb"),
            >= 100 => (DlSizeUnit.Kilobytes, 1e3, "kb"),
            _ => (DlSizeUnit.Bytes, 1, "bytes"),
        };
        // Keeps two decimals: 1,234,567 bytes is 1.234567 mb, then 123.4567, rounded to 123, then
        // 1.23.
        var size = Math.Round(dlSize / bytesInUnit * 100) / 100;
        return new(dlSize, unit, size, size.ToString(CultureInfo.InvariantCulture), unitStr);
    }

    public readonly record struct DlSizeInfo(
        long RawDlSize,
        DlSizeUnit Unit,
        double DlSizeInUnit,
        string DlSizeStr,
        string DlSizeUnitStr
    );
}
