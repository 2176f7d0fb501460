namespace Vexar.Core.Character;

/// <summary>The server's word on whether a bundle can be bought.</summary>
public sealed record StorePurchaseAvailableResponse(bool IsAvailable);
