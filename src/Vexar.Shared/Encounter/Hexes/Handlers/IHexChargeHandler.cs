namespace Vexar.Core.Encounter;

/// <summary>Counts how often a hex can be cast before it must recharge.</summary>
public interface IHexChargeHandler
{
    /// <summary>Progress towards the next charge, from 0 to below 1.</summary>
    float ChargeProgress { get; }
    float ExpectedChargeDelta { get; }
    float ActualChargeDelta { get; }
    int AvailableCharges { get; }
    bool IsAtZeroCharges { get; }
    bool IsAtMaxCharges { get; }
    bool HasCharges { get; }
    SubEventDelta<int> OnAvailableChargesChanged { get; }

    void Spend1Charge();
    void SpendCharges(int chargeCount);
    bool CanSpend(int chargeCount);
    void ApplyTick(float tickScale, bool canPassiveCharge);
    void AddCharge(float charge);
    string GetFeedbackText();
}
