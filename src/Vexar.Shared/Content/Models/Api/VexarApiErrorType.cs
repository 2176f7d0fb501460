/*
 * Numbers the reasons for a refusal, as carried in VexarApiError.ErrorType. The values are set by
 * hand with gaps between the groups, so a member can be added without moving the others. Unknown
 * is 0, so an error type that was never set reads as Unknown.
 */
namespace Vexar.Core.Content;

/// <summary>Why the server refused a request.</summary>
public enum VexarApiErrorType
{
    Unknown = 0,

    UnknownAuthError = 10,
    InvalidCredentials = 11,
    InvalidToken = 12,
    InvalidRefreshToken = 13,
    ExpiredToken = 14,
    InvalidAppleId = 15,
    InvalidGoogleId = 16,
    InvalidAppId = 17,
    UnauthorizedRoleAction = 18,

    VexarError = 100,
    InsufficientFunds = 101,
    InvalidPurchaseDate = 102,
    InvalidPurchaseDay = 103,
    ExceededDailyPurchaseLimit = 104,
    ExceededCharacterPurchaseLimit = 105,
    InvalidState = 106,
    WrongCraftingTable = 107,
    MissingCraftingMaterials = 108,

    InvalidInventoryType = 120,
    InvalidInventoryItemId = 121,
    InvalidInventoryItemQuantity = 122,
    MissingInventoryItem = 123,
    InsufficientInventoryItemQuantity = 124,

    ClientVersionOutOfDate = 200,
}
