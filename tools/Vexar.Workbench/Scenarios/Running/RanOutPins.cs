using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// A pin pressed in the very moment that its time runs out is refused by the server. A run takes such a refusal for one
/// only where the pin was known to the player and its end came just before the answer did.
/// </summary>
internal static class RanOutPins
{
    /// <summary>The text of the server's refusal.</summary>
    public const string Refusal = "There is no such pin.";

    // How long after its time ran out the server's refusal of a pin may come, the way there and back counted.
    private static readonly TimeSpan RefusalDelay = TimeSpan.FromSeconds(10);

    /// <summary>Whether a refused pin is one of those whose ends are known, and whose time ran out just before the answer came.</summary>
    public static bool RanOutAsPressed(LogEntry error, IReadOnlyDictionary<string, DateTime> expiries, DateTime now) =>
        error.Exception is VexarHttpException { HttpRequest.RequestUri: { } uri }
        && uri.AbsolutePath.Split('/') is [.., "playables", var pin]
        && expiries.TryGetValue(pin, out var expiry)
        && expiry <= now
        && now - expiry < RefusalDelay;
}
