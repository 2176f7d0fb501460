namespace Vexar.Core.Encounter;

/// <summary>Charges that start empty and come back with time, up to the hex's maximum.</summary>
public sealed class InnateChargeHandler : IHexChargeHandler
{
    private const float NominalFrameRate = 60;

    // One frame's share of a second at the nominal rate.
    private const float NominalFrameTime = 0.016666668f;

    private readonly IHex _hex;

    public InnateChargeHandler(IHex hex, int maxCharges, float chargeTimeInSeconds, float chargeInMulti)
    {
        _hex = hex;
        DampedChargeDeltaPerTick = new(32, GetPassiveChargePerSecond(chargeTimeInSeconds));
        hex.Stats.Create(HexStat.ChargeTime, new FloatStatValue(chargeTimeInSeconds));
        hex.Stats.Create(HexStat.ChargePassiveInMulti, MultiplierStatValue.One);
        hex.Stats.Create(HexStat.ChargeInMulti, new MultiplierStatValue(chargeInMulti));
        hex.Stats.Create(HexStat.ChargeMax, new IntStatValue(maxCharges));
    }

    public float ChargeProgress { get; private set; }

    /// <summary>The progress at the end of the last tick, against which the gain of a frame is measured.</summary>
    public float LastFrameChargeProgress { get; private set; }

    /// <summary>The gain of the last 32 frames, as charges a second.</summary>
    public DampedAverageFloat DampedChargeDeltaPerTick { get; }

    /// <summary>Seconds until the next charge, as it stood at the end of the last tick.</summary>
    public float ExpectedTimeToNextCharge { get; private set; }

    public float ExpectedChargeDelta { get; private set; }
    public float ActualChargeDelta => DampedChargeDeltaPerTick.Value;
    public int AvailableCharges { get; private set; }
    public bool IsAtZeroCharges => AvailableCharges == 0;
    public bool IsAtMaxCharges => AvailableCharges == MaxCharges;
    public bool HasCharges => AvailableCharges > 0;
    public SubEventDelta<int> OnAvailableChargesChanged { get; } = new();

    // Read afresh each time, so that rules which change them take effect at once.
    private int MaxCharges => Math.Max(_hex.Stats.Get(HexStat.ChargeMax, IntStatValue.Zero).Total, 0);
    private float ChargeTime => MathF.Max(_hex.Stats.Get(HexStat.ChargeTime, FloatStatValue.One).Total, 0.001f);

    public static float GetPassiveChargePerSecond(float chargeTimeInSeconds) => 1 / chargeTimeInSeconds;

    public bool CanSpend(int chargeCount) => AvailableCharges >= chargeCount;

    public void Spend1Charge() => SpendCharges(1);

    public void SpendCharges(int chargeCount) => Settle(AvailableCharges - chargeCount, progress: 0);

    public void AddCharge(float charge)
    {
        if (!IsAtMaxCharges)
            Settle(AvailableCharges, ChargeProgress + charge);
    }

    public void ApplyTick(float tickScale, bool canPassiveCharge)
    {
        var chargeTime = ChargeTime;
        var rate = GetPassiveChargePerSecond(chargeTime);
        ExpectedChargeDelta = rate * NominalFrameTime;
        if (canPassiveCharge)
            AddCharge(rate * tickScale);
        DampedChargeDeltaPerTick.Add(MathF.Max(ChargeProgress - LastFrameChargeProgress, 0) * NominalFrameRate);
        LastFrameChargeProgress = ChargeProgress;
        ExpectedTimeToNextCharge = IsAtMaxCharges ? 0 : chargeTime * (1 - ChargeProgress);
    }

    public string GetFeedbackText() => $"x{AvailableCharges}";

    private void Settle(int charges, float progress)
    {
        var (old, max, whole) = (AvailableCharges, MaxCharges, (int)MathF.Floor(progress));
        AvailableCharges = Math.Clamp(charges + whole, 0, max);
        ChargeProgress = AvailableCharges < max ? progress - whole : 0;
        if (AvailableCharges != old)
            OnAvailableChargesChanged.Invoke(old, AvailableCharges);
    }
}
