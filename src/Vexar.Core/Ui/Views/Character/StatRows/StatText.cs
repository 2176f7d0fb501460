using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>How the stat rows write a number: seven significant digits, and never "-0".</summary>
internal static class StatText
{
    public static string Plain(float value) => (value == 0 ? 0f : value).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>As the device writes numbers, for a percentage.</summary>
    public static string Device(float value) => (value == 0 ? 0f : value).ToString("G7", CultureInfo.CurrentCulture);

    public static string Signed(float value) => (value == 0 ? 0f : value).ToStringWithSign();
}
