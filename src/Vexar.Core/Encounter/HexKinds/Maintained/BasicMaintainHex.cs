/*
 * Runs a held hex that repeats its payload on a timer and pays for it in whole units.
 * StartMaintain resets the two clocks and may send an opening hit; TickMaintain then advances
 * them, delivers when the interval has passed and settles what is owed. HandleDeliver only adds to
 * the fractional debts, which TickMaintain turns into real spending, and CleanUpMaintain clears
 * the rest. FinishMaintain sends a closing hit.
 */
namespace Vexar.Core.Encounter;

/// <summary>A held hex that sends its payload again and again, faster or slower as it is held, paying as it goes.</summary>
public sealed class BasicMaintainHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    public AssetId<ImpulseFx> MaintainIntroFxiId { get; set; }
    public AudioIdSet MaintainIntroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtAimFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtOriginFxsId { get; set; }
    public AudioIdSet MaintainLoopAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainOutroFxiId { get; set; }
    public AudioIdSet MaintainOutroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainCancelFxiId { get; set; }
    public AudioIdSet MaintainCancelAudioId { get; set; } = AudioIdSet.Empty;

    /// <summary>Seconds between deliveries when the hold begins.</summary>
    public float DeliveryRateMin { get; set; } = 1 / 3f;

    /// <summary>Seconds between deliveries once the build-up time has passed.</summary>
    public float DeliveryRateMax { get; set; } = 1 / 3f;
    public float DeliveryRateBuildTime { get; set; }
    /// <summary>
    /// Exponent on the build-up progress: 1 changes the interval evenly, 2 changes it slowly at
    /// first, 0.5 quickly at first.
    /// </summary>
    public float DeliveryRateBuildRamp { get; set; } = 1;
    public float ChargesSpentOnDeliver { get; set; }
    public float ManaSpentOnDeliver { get; set; }
    public bool SkipFirstPayloadCooldown { get; set; } = true;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig PayloadHitConfig { get; set; } = HitConfig.DefaultHostile;

    [AllowDuplicate]
    public IEncounterImpulse[] MaintainStartPayload { get; set; } = [];
    public HitConfig MaintainStartHitConfig { get; set; } = HitConfig.DefaultHostile;

    [AllowDuplicate]
    public IEncounterImpulse[] MaintainFinishPayload { get; set; } = [];
    public HitConfig MaintainFinishHitConfig { get; set; } = HitConfig.DefaultHostile;

    [AllowDuplicate]
    public IEncounterHexOrigin[] Origins { get; set; } = [AtAimRaycastOrigin.LocalBoardSameRow];

    [AllowDuplicate]
    public IEncounterHexOrigin[] Targets { get; set; } = [AtSenderTargetOrigin.CenterOfMass];
    public BasicHexReceiverType ReceiverType { get; set; }
}

public sealed class BasicMaintainHex(
    IPawnChassis chassis,
    HexInstanceId instanceId,
    BasicMaintainHexModel m,
    HexInstanceConfig config
) : Hex<BasicMaintainHexModel>(chassis, instanceId, m, config)
{
    /// <summary>
    /// The two debts hold costs not yet paid, in fractions of a charge or of mana, and carry over
    /// from one delivery to the next.
    /// </summary>
    private float _carryOverChargeSpend;
    private float _carryOverManaSpend;
    private float _timeSinceLastDeliver;
    private float _timeSinceMaintainStart;

    public override bool CanMaintain => true;

    // The release pays its mana; the charges are paid delivery by delivery.
    public override bool AutoSpend1ChargeOnPrimeOutro => false;
    public override bool AutoSpendManaOnPrimeOutro => true;

    /// <summary>The release itself sends nothing: the maintain does.</summary>
    public override void HandlePrimePayload(ImpulseCost cost) { }

    public override void StartMaintain()
    {
        base.StartMaintain();
        _timeSinceMaintainStart = 0;
        // A value far above an ordinary interval makes the first tick deliver at once; zero makes
        // the first delivery wait a full interval.
        _timeSinceLastDeliver = M.SkipFirstPayloadCooldown ? 10000 : 0;
        if (M.MaintainStartPayload.Length > 0)
            SendMaintainHit(M.MaintainStartHitConfig, ProcessPayload(M.MaintainStartPayload));
    }

    public override bool TickMaintain(float tickScale)
    {
        var goesOn = base.TickMaintain(tickScale);
        _timeSinceMaintainStart += tickScale;
        var interval = GetFireRate();
        _timeSinceLastDeliver += tickScale;
        if (_timeSinceLastDeliver > interval)
        {
            // Restarts from zero, so one tick delivers at most once and time past the interval is
            // not kept: with an interval of 0.33 and ticks of 0.1, delivery comes on the fourth
            // tick.
            _timeSinceLastDeliver = 0;
            HandleDeliver();
        }

        // Remembered instead of returned at once, so that owed charges are still settled in the
        // same tick before it answers false.
        var manaFailed = false;
        // Only whole units are taken. If each delivery adds 0.4, the third brings the debt to 1.2:
        // 1 is spent and 0.2 stays.
        if (_carryOverManaSpend >= 1)
        {
            var owed = (int)MathF.Floor(_carryOverManaSpend);
            _carryOverManaSpend -= owed;
            if (Mana.CanSpend(owed))
                Mana.Spend(owed);
            else
                manaFailed = true;
        }
        if (_carryOverChargeSpend >= 1)
        {
            var owed = (int)MathF.Floor(_carryOverChargeSpend);
            _carryOverChargeSpend -= owed;
            if (!Charge.CanSpend(owed))
                return false;
            Charge.SpendCharges(owed);
        }
        return goesOn && !manaFailed;
    }

    public override void FinishMaintain()
    {
        // Belongs to a hold that finishes; this class adds no payload to a cancelled one.
        if (M.MaintainFinishPayload.Length > 0)
            SendMaintainHit(M.MaintainFinishHitConfig, ProcessPayload(M.MaintainFinishPayload));
        base.FinishMaintain();
    }

    /// <summary>Seconds until the next delivery, which moves from the first interval to the last over the build-up.</summary>
    public float GetFireRate()
    {
        // Avoids a division by zero. With the default build time of 0, DeliveryRateMin and the
        // ramp have no effect.
        if (M.DeliveryRateBuildTime <= 0)
            return M.DeliveryRateMax;
        var p = Math.Clamp(_timeSinceMaintainStart / M.DeliveryRateBuildTime, 0, 1);
        // Both rates are intervals, so a smaller number is faster. With Min 1, Max 0.2, build time
        // 4 and ramp 2, after 2 seconds p is 0.5, its power 0.25, and the result 1 - 0.8 * 0.25 =
        // 0.8.
        return M.DeliveryRateMin + (M.DeliveryRateMax - M.DeliveryRateMin) * MathF.Pow(p, M.DeliveryRateBuildRamp);
    }

    /// <summary>
    /// The cost is only noted here and the hit goes out at once; TickMaintain checks and spends it
    /// afterwards.
    /// </summary>
    public void HandleDeliver()
    {
        _carryOverManaSpend += CalculateTotalOtherManaCost(M.ManaSpentOnDeliver);
        _carryOverChargeSpend += M.ChargesSpentOnDeliver;
        SendMaintainHit(M.PayloadHitConfig, ProcessPayload(M.Payload));
    }

    protected override IHexAimHandler InitAimHandler() => CreateAimHandler(M.ReceiverType, M.Origins, M.Targets);

    /// <summary>
    /// A debt below one unit is dropped when the hold is cleaned up, so it does not burden the next
    /// cast.
    /// </summary>
    protected override void CleanUpMaintain()
    {
        (_carryOverChargeSpend, _carryOverManaSpend) = (0, 0);
        base.CleanUpMaintain();
    }

    private void SendMaintainHit(HitConfig config, IEncounterImpulse[] impulses) =>
        EncounterRerariri.Do(GetCastContext(LastCost, depth: 0), new EncounterHit(config, impulses));
}
