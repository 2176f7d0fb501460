namespace Vexar.Server;

/// <summary>How many of one bundle a character has bought: ever, and on the day of its last purchase.</summary>
internal sealed record PurchaseTally(int Ever, int ThatDay, DateTime Day)
{
    public static PurchaseTally Of(Player player, StoreBundle bundle) =>
        player.Save.Purchases.GetValueOrDefault(bundle.Id.Value) switch
        {
            null => new(0, 0, player.Today),
            { Day: var day } old when day < player.Today => new(old.Ever, 0, player.Today),
            var current => current,
        };
}
