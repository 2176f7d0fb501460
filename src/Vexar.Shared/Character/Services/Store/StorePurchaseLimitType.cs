namespace Vexar.Core.Character;

/// <summary>The ways in which the sale of a bundle can be limited.</summary>
public enum StorePurchaseLimitType
{
    None,
    PerCharacterLimit,
    DailyLimit,
    TotalQuantity,
}
