/*
 * Stands in as a charge handler that always reports one charge out of one. Spending, ticking and
 * adding do nothing, so it holds no changing count and the one Default instance can serve many
 * hexes.
 */
namespace Vexar.Core.Encounter;

/// <summary>Never runs out of charges.</summary>
public sealed class DummyChargeHandler : IHexChargeHandler
{
    public static readonly DummyChargeHandler Default = new();

    public float ChargeProgress => 0;
    public float ExpectedTimeToNextCharge => 0;
    public float ExpectedChargeDelta => 0;
    public float ActualChargeDelta => 0;
    public int AvailableCharges => 1;
    public int MaxCharges => 1;
    public bool IsAtZeroCharges => false;
    public bool IsAtMaxCharges => true;
    public bool HasCharges => true;
    /// <summary>
    /// No method here raises this, as the count never leaves 1.
    /// </summary>
    public SubEventDelta<int> OnAvailableChargesChanged { get; } = new();

    public void Spend1Charge() { }

    public void SpendCharges(int chargeCount) { }

    /// <summary>
    /// True even for a count above AvailableCharges, such as 3.
    /// </summary>
    public bool CanSpend(int chargeCount) => true;

    public void ApplyTick(float tickScale, bool canPassiveCharge) { }

    public void AddCharge(float charge) { }

    public string GetFeedbackText() => "∞";
}
