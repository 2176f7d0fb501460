namespace Vexar.Server;

/// <summary>How many of one bundle a character has bought: ever, and on the day of its last purchase.</summary>
internal sealed record PurchaseTally(int Ever, int ThatDay, DateTime Day)
{
    /// <summary>
    /// When that day began by the server's clock; unknown in a tally kept before it was kept. The day is the player's
    /// own, by the time zone the game reports, and at any one instant the zones span three dates: a new day begins a
    /// day after the last began, so that moving from zone to zone pays a day's limit no sooner.
    /// </summary>
    public DateTime DayBegan { get; init; }

    public static PurchaseTally Of(Player player, StoreBundle bundle) =>
        player.Save.Purchases.GetValueOrDefault(bundle.Id.Value) switch
        {
            null => new(0, 0, player.Today) { DayBegan = player.TodayBegan },
            { Day: var day } old when day < player.Today && player.Now >= old.DayBegan.AddDays(1) => new(
                old.Ever,
                0,
                player.Today
            )
            {
                DayBegan = Max(player.TodayBegan, old.DayBegan.AddDays(1)),
            },
            var current => current,
        };

    private static DateTime Max(DateTime one, DateTime other) => one > other ? one : other;
}
