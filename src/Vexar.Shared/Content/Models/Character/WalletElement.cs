namespace Vexar.Core.Content;

/// <summary>The balance of one currency.</summary>
public class WalletElement
{
    public Id<CurrencyModel> ItemId { get; set; }
    public long Quantity { get; set; }
}
