using System.Globalization;

namespace Vexar.Core.App;

/// <summary>
/// Holds the process to the invariant culture whatever the machine's language. The game's programs run with the
/// runtime's globalisation data, which the server needs to compose names, and would otherwise take the machine's
/// culture for every number and date they write.
/// </summary>
public static class InvariantCulture
{
    public static void Hold()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
