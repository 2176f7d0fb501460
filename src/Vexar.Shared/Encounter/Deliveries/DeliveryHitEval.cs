namespace Vexar.Core.Encounter;

/// <summary>What came of a delivery's contact. A dodged hit is not occluded, and the delivery flies on.</summary>
public readonly record struct DeliveryHitEval(bool WasHitOccluded)
{
    public static readonly DeliveryHitEval None = new(false);

    public override string ToString() => $"wasOccluded: {WasHitOccluded}";
}
