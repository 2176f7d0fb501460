/*
 * Builds up levels during a hold and turns their number into the count and scale of the hits sent
 * at its end. StartMaintain grants the first level, TickMaintain adds one per elapsed interval,
 * and HandleEnergyBuildUp shows each with a larger effect. FinishMaintain, or a locally authorized
 * CancelMaintain, calls HandleDeliver, which has to run before CleanUpMaintain sets the level back
 * to 0.
 */
namespace Vexar.Core.Encounter;

/// <summary>A held hex that gathers energy while held and lets it all go when released.</summary>
public sealed class EnergyBuildUpHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    /// <summary>Seconds between levels, despite the name.</summary>
    public float EnergyBuildUpPerSecond { get; set; } = 1;

    /// <summary>The mana the caster must be able to afford to keep holding; it is never spent.</summary>
    public int EnergyBuildUpManaCost { get; set; } = 1;
    public AssetId<SustainedFx> EnergyBuildUpFxs { get; set; }
    public AssetId<ImpulseFx> EnergyBuildUpIncreasedFxi { get; set; }
    public AudioIdSet EnergyBuildUpIncreasedAudio { get; set; } = AudioIdSet.Empty;
    public int PayloadBaseCount { get; set; } = 1;
    /// <summary>
    /// At the default of 0, levels raise only the scale. Fractions add up before rounding down: 0.5
    /// with a base count of 1 makes 2.5 at level 3, so 2 sends.
    /// </summary>
    public float PayloadAddCountPerEnergyBuildUp { get; set; }
    public float PayloadBaseScale { get; set; } = 1;
    public float PayloadAddScalePerEnergyBuildUp { get; set; } = 1;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig PayloadHitConfig { get; set; } = HitConfig.DefaultHostile;

    [AllowDuplicate]
    public IEncounterHexOrigin[] Origins { get; set; } = [AtAimRaycastOrigin.LocalBoardSameRow];

    [AllowDuplicate]
    public IEncounterHexOrigin[] Targets { get; set; } = [AtSenderTargetOrigin.CenterOfMass];
    public BasicHexReceiverType ReceiverType { get; set; }

    public AssetId<ImpulseFx> MaintainIntroFxiId { get; set; }
    public AudioIdSet MaintainIntroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopFxsId { get; set; }
    public AudioIdSet MaintainLoopAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopAtAimFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtOriginFxsId { get; set; }
    public AssetId<ImpulseFx> MaintainOutroFxiId { get; set; }
    public AudioIdSet MaintainOutroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainCancelFxiId { get; set; }
    public AudioIdSet MaintainCancelAudioId { get; set; } = AudioIdSet.Empty;
}

public sealed class EnergyBuildUpHex(
    IPawnChassis chassis,
    HexInstanceId instanceId,
    EnergyBuildUpHexModel m,
    HexInstanceConfig config
) : Hex<EnergyBuildUpHexModel>(chassis, instanceId, m, config)
{
    private int _energyBuiltUp;
    private float _timeSinceLastEnergyBuildUp;
    private Option<FxsToken> _energyBuildUpFxs;

    public override bool CanMaintain => true;

    public override void StartMaintain()
    {
        (_energyBuiltUp, _timeSinceLastEnergyBuildUp) = (0, 0);
        // The first level comes at once, after the reset, so even an immediate release delivers at
        // level 1 and not 0.
        HandleEnergyBuildUp();
        base.StartMaintain();
    }

    public override bool TickMaintain(float tickScale)
    {
        _timeSinceLastEnergyBuildUp += tickScale;
        // At most one level is gained per tick and the overshoot is dropped: with an interval of 1
        // and ticks of 0.4, the level comes on the third tick, at 1.2, and counting restarts from
        // 0 rather than 0.2.
        if (_timeSinceLastEnergyBuildUp > M.EnergyBuildUpPerSecond)
        {
            _timeSinceLastEnergyBuildUp = 0;
            HandleEnergyBuildUp();
        }

        // Running short ends the hold with a local cancel, which still lets the energy go.
        return Mana.CanSpend(M.EnergyBuildUpManaCost) && base.TickMaintain(tickScale);
    }

    public override void FinishMaintain()
    {
        // Deliver ahead of the base call, while the level is still there to be read.
        HandleDeliver();
        base.FinishMaintain();
    }

    public override void CancelMaintain(HexEndProtocol c)
    {
        // A cancel without local authorization sends nothing, and the gathered energy is lost in
        // the cleanup.
        if (c.WasLocallyAuthorized)
            HandleDeliver();
        base.CancelMaintain(c);
    }

    public override void Dispose()
    {
        _energyBuildUpFxs = _energyBuildUpFxs.Consume();
        base.Dispose();
    }

    public void HandleEnergyBuildUp()
    {
        _energyBuiltUp++;
        // Sizes the effects only, at 1.1 for level 1 and 1.5 for level 5; the payload's scale is
        // worked out in HandleDeliver.
        var scale = 1 + 0.1f * _energyBuiltUp;
        var at = Chassis.Anatomy.PrimaryDeliveryOrigin.AsTref;
        if (M.EnergyBuildUpIncreasedFxi.IsValid)
            FxFactory.Do(
                EncounterWorld,
                M.EnergyBuildUpIncreasedFxi,
                new ImpulseFx.Model(at, Style.Now, ScalingMode.Override, scale)
            );
        if (M.EnergyBuildUpIncreasedAudio.IsValid)
            Audio.Do(new AudioIdSetRequest(M.EnergyBuildUpIncreasedAudio, AudioChannel, at.Some()));
        // The scale is handed over when the effect starts, so each level replaces the running
        // effect with a larger one. The old token is consumed first, or two would overlap.
        _energyBuildUpFxs = _energyBuildUpFxs.Consume();
        if (M.EnergyBuildUpFxs.IsValid)
            _energyBuildUpFxs = FxFactory
                .Do(
                    EncounterWorld,
                    M.EnergyBuildUpFxs,
                    new SustainedFx.Model(at, Style.Now, ScalingMode.Override, scale)
                )
                .Some();
    }

    public void HandleDeliver()
    {
        var n = _energyBuiltUp;
        var count = (int)MathF.Floor(M.PayloadBaseCount + M.PayloadAddCountPerEnergyBuildUp * n);
        // With the defaults of 1 and 1, level 3 gives a scale of 4.
        var scale = M.PayloadBaseScale + M.PayloadAddScalePerEnergyBuildUp * n;
        // Negative settings can bring either value down to nothing. Nothing is sent then, and the
        // log names the count if both are out of range.
        if (count < 1 || scale <= 0)
        {
            var (what, value) = count < 1 ? ("count", (float)count) : ("scale", scale);
            Log.Error(
                $"{nameof(EnergyBuildUpHex)}::HandleDeliver " + string.Format("{0} = {1}, skipping", what, value)
            );
            return;
        }
        Log.Info(
            string.Format(
                "{0}::{1} count: {2} scale: {3}",
                nameof(EnergyBuildUpHex),
                nameof(HandleDeliver),
                count,
                scale
            )
        );
        // A scale within 0.0001 of 1 uses the configured payload as it stands, with no scaled
        // version made.
        var impulses = scale.TolerantEquals(1, 0.0001f) ? M.Payload : HexShots.Scaled(M.Payload, scale);
        var context = GetCastContext(LastCost, depth: 0);

        // Each send gets a hit of its own: the pipes change a hit as they pass it, so a shared one would carry one
        // send's multipliers, dodge or block into the next.
        for (var i = 0; i < count; i++)
            EncounterRerariri.Do(context, new EncounterHit(M.PayloadHitConfig, impulses));
    }

    protected override IHexAimHandler InitAimHandler() => CreateAimHandler(M.ReceiverType, M.Origins, M.Targets);

    protected override void CleanUpMaintain()
    {
        (_timeSinceLastEnergyBuildUp, _energyBuiltUp) = (0, 0);
        // Ends the effect along with the level it stood for, so the next hold starts with neither.
        _energyBuildUpFxs = _energyBuildUpFxs.Consume();
        base.CleanUpMaintain();
    }
}
