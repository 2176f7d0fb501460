/*
 * Describes a bundle on sale: what it gives, its price, its sale dates and its purchase limits. It
 * can be written out in two ways. GetUserClipboardStr resolves ids and texts through the two repos
 * into JSON, while ToString builds one line from the bundle's own values and needs no repo.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Character;

/// <summary>Items and currencies that are sold together. A negative limit is no limit.</summary>
public sealed class StoreBundle : ContentRecord<StoreBundle>, ICanCopyToUserClipboard
{
    public int Priority { get; set; }
    public LocId Title { get; set; }
    public LocId Description { get; set; }
    public Id<ItemFrame> Frame { get; set; }
    public bool HighlightInStore { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public StoreItemStack[] Items { get; set; } = [];
    public PurchasedCurrencyValueModel[] CurrencyPurchased { get; set; } = [];
    public Id<ItemDiscovery> DiscoveryId { get; set; }
    public CurrencyValueModel Price { get; set; }
    public AssetId<IStoreBannerKind> BannerWidgetId;
    public AssetId<ISpriteKind> PreviewImage { get; set; }
    public AssetId<IItemAnatomyKind> PreviewItem;
    public IPurchaseStoreBundlePrereq[] PurchasePrerequisites { get; set; } = [];

    [AdminConsoleSelectView("Admin.MultiSelect")]
    public DaysOfTheWeek[] SaleDays { get; set; } = [];

    [AdminConsoleSelectView("EngineEngine.DateTime")]
    public DateTime SaleStartDate { get; set; }

    [AdminConsoleSelectView("EngineEngine.DateTime")]
    public DateTime SaleEndDate { get; set; }
    public bool HasSale;
    public CurrencyValueModel SaleNormalPrice { get; set; }

    /// <summary>
    /// Has no separate remaining count beside it, unlike the daily and character limits; ToString
    /// prints this number itself as what remains.
    /// </summary>
    public int TotalQuantityLimit { get; set; } = -1;
    public int DailyPurchaseLimit { get; set; } = -1;

    /// <summary>
    /// Starts at 0 and not at the limit, so until it is set a daily limit of 5 prints as 0/5.
    /// </summary>
    [HiddenProperty]
    public int RemainingDailyPurchaseLimit { get; set; }
    public int CharacterPurchaseLimit { get; set; } = -1;

    [HiddenProperty]
    public int RemainingCharacterPurchaseLimit { get; set; }

    /// <summary>
    /// Zero is a real limit: 0 gives true, and only a negative value such as the default -1 gives
    /// false.
    /// </summary>
    public bool HasDailyPurchaseLimit => DailyPurchaseLimit >= 0;
    public bool HasCharacterPurchaseLimit => CharacterPurchaseLimit >= 0;

    public JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = ClipboardText.Heading(locRepo, Title, KestrumName, Description);
        json["keywords"] = ClipboardText.KeywordNames(contentRepo, Keywords);
        json["daily_purchase_limit"] = DailyPurchaseLimit;
        json["character_purchase_limit"] = CharacterPurchaseLimit;
        // A price in an unknown currency is still written, with the unknown text in place of both
        // names, so the amount is not lost.
        json["price"] =
            Describe(Price.CurrencyId, Price.Value)
            ?? ClipboardText.Amount(ClipboardText.Unknown, ClipboardText.Unknown, Price.Value);
        json["items_purchased"] = ClipboardText.Items(contentRepo, locRepo, Items);
        // Describe gives null for an unknown currency and OfType drops nulls, so two amounts of
        // which one is unknown give an array of one.
        json["currency_purchased"] = new JArray(
            CurrencyPurchased.Select(amount => Describe(amount.CurrencyId, amount.Value)).OfType<JObject>()
        );
        return json;

        // Returns null when the currency is not found, which leaves each caller to choose between
        // a fallback and leaving the amount out.
        JObject? Describe(Id<CurrencyModel> id, long value) =>
            contentRepo.TryGetOut(id, out var currency)
                ? ClipboardText.Amount(locRepo.GetOrUnknown(currency.CurrencyName), currency.KestrumName, value)
                : null;
    }

    public override string ToString()
    {
        // Each limit adds its part only when it is set: a character limit of 5 with 2 remaining,
        // and the other two at -1, gives " character limit: 2/5".
        var limits =
            (
                HasCharacterPurchaseLimit
                    ? $" character limit: {RemainingCharacterPurchaseLimit}/{CharacterPurchaseLimit}"
                    : ""
            )
            + (HasDailyPurchaseLimit ? $" daily limit: {RemainingDailyPurchaseLimit}/{DailyPurchaseLimit}" : "")
            + (TotalQuantityLimit >= 0 ? $" total quantity remaining: {TotalQuantityLimit}" : "");
        // The normal price decides the form, not HasSale. At 0 or less it counts as free and only
        // Price is shown; at 100 with a Price of 80, both are shown, 100 first.
        var price = SaleNormalPrice.IsFree
            ? string.Format("price: '{0}', ", Price)
            : string.Format("price: '{0}' -> '{1}', ", SaleNormalPrice, Price);
        return string.Format("{0}{1} ", Title, limits) + price + "items: '" + Items.ToGroceryList() + "'";
    }
}

/// <summary>An amount of a currency that a bundle gives.</summary>
public sealed record PurchasedCurrencyValueModel(Id<CurrencyModel> CurrencyId, long Value);
