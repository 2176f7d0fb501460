namespace Vexar.Core.Encounter;

/// <summary>How an item's rule tells the player what it has just done.</summary>
internal static class ItemRuleNotice
{
    public static void Show(IVexarNotifications notifications, IPawnChassis pawn, Option<string> text)
    {
        // A virtual pawn only stands in for the character on screens outside a fight.
        if (pawn.Mode != PawnMode.Virtual && text.HasValOut(out var shown))
            notifications.Do(
                new VexarTextNotification(shown, HexStyle.NotificationDefault, Timing.EncounterRuleNotificationTime)
            );
    }

    public static void Show(IVexarNotifications notifications, ILocRepo loc, IPawnChassis pawn, LocId text) =>
        Show(notifications, pawn, Text(loc, text));

    /// <summary>A text that says nothing is not worth a notification.</summary>
    public static Option<string> Text(ILocRepo loc, LocId text) =>
        string.IsNullOrEmpty(text.Code) ? default : loc.Get(text, []).SomeIfNotNullOrWhitespace();

    /// <summary>The line logged when a stat that an item's rule writes is missing.</summary>
    public static void LogMissing(object rule, string name, IStatKey key) =>
        Log.Info($"{rule.GetType().Name} missing {name} {key}");
}
