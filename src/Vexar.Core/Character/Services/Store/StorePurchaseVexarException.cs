namespace Vexar.Core.Character;

/// <summary>A failed purchase, with the text that tells the player why.</summary>
public sealed class StorePurchaseVexarException(PurchaseFailureType type, StorePurchaseLimitType limitType)
    : VexarException(type.ToString())
{
    public PurchaseFailureType Type { get; } = type;
    public StorePurchaseLimitType LimitType { get; } = limitType;

    public override Option<LocId> TryGetLoc()
    {
        var key = (Type, LimitType) switch
        {
            (PurchaseFailureType.InsufficientCurrency, _) => "store/cannot_purchase_not_enough_currency/title",
            (PurchaseFailureType.PurchaseLimitMet, StorePurchaseLimitType.TotalQuantity) =>
                "store/total_quantity_limit_reached",
            (PurchaseFailureType.PurchaseLimitMet, StorePurchaseLimitType.DailyLimit) => "store/daily_limit_reached",
            (PurchaseFailureType.PurchaseLimitMet, StorePurchaseLimitType.PerCharacterLimit) =>
                "store/character_limit_reached",
            (PurchaseFailureType.PurchaseLimitMet, _) => Unhandled(LimitType, "store/unknown_limit_reached"),
            (PurchaseFailureType.BadConnection, _) => "alert/bad_connection/message",
            _ => Unhandled(Type, null),
        };
        return key is null ? LocOverride : key.ToEngineLocKey().Some();
    }

    private static string? Unhandled(Enum value, string? fallbackKey)
    {
        Log.Error($"{nameof(StorePurchaseVexarException)}::TryGetLoc cannot handle {value.GetType().Name} '{value}'");
        return fallbackKey;
    }
}

/// <summary>Why a purchase failed.</summary>
public enum PurchaseFailureType
{
    InsufficientCurrency,
    PurchaseLimitMet,
    BadConnection,
}
