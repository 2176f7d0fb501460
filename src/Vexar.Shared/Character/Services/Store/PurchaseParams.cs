namespace Vexar.Core.Character;

/// <summary>How many units of a bundle are bought at once.</summary>
public readonly record struct PurchaseParams(int Quantity)
{
    public static readonly PurchaseParams Zero = new(0);
    public static readonly PurchaseParams One = new(1);
}
