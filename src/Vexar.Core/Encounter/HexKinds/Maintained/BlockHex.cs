/*
 * Turns hostile hex hits aside while the hex is held. StartMaintain places the shield anchor,
 * starts its effect and registers ProcessHitAsReceiver with the hit pipeline; CleanUpMaintain
 * undoes the last two. Each hit is then judged as a failure, a perfect block or a plain block,
 * which decides the feedback, what the pawn sends itself and how much stagger it takes. The hold
 * also ends when the pawn's poise runs out.
 */
namespace Vexar.Core.Encounter;

/// <summary>A held hex that raises a shield: hostile hex hits are stopped, the first early one perfectly.</summary>
public sealed class BlockHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    /// <summary>Seconds from the start of the hold in which a block is perfect.</summary>
    public float PerfectBlockThreshold { get; set; } = 0.5f;
    /// <summary>
    /// The default of 0 means that a perfect block passes no stagger on to the pawn.
    /// </summary>
    public float PerfectBlockStaggerMult { get; set; }
    public float BlockStaggerMult { get; set; } = 1;
    public bool ShowLocOnBlockSuccess { get; set; } = true;
    public LocId BlockSuccessLoc { get; set; }
    public bool ShowLocOnBlockPerfect { get; set; } = true;
    public LocId BlockPerfectLoc { get; set; }
    public bool ShowLocOnBlockFailure { get; set; }
    public LocId BlockFailLoc { get; set; }

    /// <summary>
    /// Sent to the blocking pawn itself after a perfect block, not back at the one who cast the
    /// hit.
    /// </summary>
    [AllowDuplicate]
    public IEncounterImpulse[] PerfectPayload { get; set; } = [];

    /// <summary>
    /// Sent to the blocking pawn when a hit ignores blocks, on top of that hit's own payload.
    /// </summary>
    [AllowDuplicate]
    public IEncounterImpulse[] FailurePayload { get; set; } = [];
    public AssetId<SustainedFx> ShieldFxsId { get; set; }
    public AssetId<ImpulseFx> OnBlockFxiId { get; set; }
    public AssetId<AudioClip> OnBlockAudioId { get; set; }
    public AssetId<ImpulseFx> OnBlockFreeFxiId { get; set; }
    public AssetId<AudioClip> OnBlockFreeAudioId { get; set; }
    public AssetId<ImpulseFx> OnShatterFxiId { get; set; }
    public AssetId<AudioClip> OnShatterAudioId { get; set; }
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

public sealed class BlockHex : Hex<BlockHexModel>
{
    public static readonly ImpulseFeedbackKey BlockFeedbackId = HexAvoidance.FeedbackKey;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private readonly AssetId<SustainedFx> _shieldFxs;
    private readonly AssetId<ImpulseFx> _blockSuccessFxi;
    private readonly AssetId<ImpulseFx> _blockPerfectFxi;
    private readonly AssetId<ImpulseFx> _blockFailFxi;
    private readonly AssetId<AudioClip> _onBlockSuccessAudioId;
    private readonly AssetId<AudioClip> _onBlockPerfectAudioId;
    private readonly AssetId<AudioClip> _onShatterAudioId;
    private readonly string _blockTransactLabel;
    private CancelBundle _maintainCancels = new();
    private ITref _shieldTref;
    private int _perfectBlocksThisCast;
    private Option<FxsToken> _shieldFxToken;

    public BlockHex(IPawnChassis chassis, HexInstanceId instanceId, BlockHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        // The three block effects fall back to the default hit effect when content names none. The
        // shield effect and the sounds have no fallback and are skipped when their id is not
        // valid.
        var hit = AppResourceRepo.Prefabs.DefaultHitFxi.Id;
        _shieldFxs = m.ShieldFxsId;
        _blockSuccessFxi = m.OnBlockFxiId.ValidOr(hit);
        _blockPerfectFxi = m.OnBlockFreeFxiId.ValidOr(hit);
        _blockFailFxi = m.OnShatterFxiId.ValidOr(hit);
        (_onBlockSuccessAudioId, _onBlockPerfectAudioId, _onShatterAudioId) = (
            m.OnBlockAudioId,
            m.OnBlockFreeAudioId,
            m.OnShatterAudioId
        );
        _blockTransactLabel = NodeLabelBuilder.LabelFor(this, "blocks hits");
        // Gives the feedback an anchor before the first hold; StartMaintain replaces it.
        _shieldTref = chassis.Anatomy.CenterOfMass;
    }

    public override bool CanMaintain => true;

    // Raising the shield costs a charge and no mana.
    public override bool AutoSpend1ChargeOnPrimeOutro => true;
    public override bool AutoSpendManaOnPrimeOutro => false;

    /// <summary>The wind-up sends nothing: the shield does its work while it is held.</summary>
    public override void HandlePrimePayload(ImpulseCost cost) { }

    public override void StartMaintain()
    {
        _perfectBlocksThisCast = 0;
        var scale = EncounterWorld.WorldScale;
        // Set before the shield effect starts, because the effect is handed this anchor. The
        // distances are multiplied by the world scale to stay in proportion.
        _shieldTref = new WrapTref(
            Chassis.Anatomy.CenterOfMass,
            new Vector3(0, 0, 1.1f * scale),
            new Vector3(0, 0.3f * scale, 0),
            Quaternion.Identity,
            Vector3.Zero
        );
        // Consumes a token left from an earlier hold, since overwriting the field would lose the
        // handle to that effect.
        _shieldFxToken = _shieldFxToken.Consume();
        if (_shieldFxs.IsValid)
            _shieldFxToken = FxFactory
                .Do(EncounterWorld, _shieldFxs, new SustainedFx.Model(_shieldTref, M.Style, ScalingMode.Multiply, 1))
                .Some();
        // Listens only for hits caused by a hex cast and with a scale above zero. The registration
        // is kept in the bundle so that CleanUpMaintain can end it; otherwise the pawn would go on
        // blocking after the hold.
        _maintainCancels += (
            EncounterRerariri.RegisterHitProcess(
                ImpulsePriority.HitBlock,
                _blockTransactLabel,
                default,
                Chassis.Some(),
                ProcessHitAsReceiver,
                new CauseFilter(ImpulseCause.HexCast),
                HasScaleFilter.GreaterThanZero
            )
        );
        base.StartMaintain();
    }

    public override bool TickMaintain(float tickScale)
    {
        var goesOn = base.TickMaintain(tickScale);
        // A pawn without a poise stat passes this test and can hold the shield without that limit.
        var hasPoise = Chassis.Stats.IsMissingOr(CommonStat.Poise, GreaterThan.Zero);
        return goesOn & hasPoise;
    }

    public EncounterHit ProcessHitAsReceiver(EncounterHit hit, IHitPipeHandle handle)
    {
        var context = handle.Context;
        // These hits pass untouched, with no feedback and no event. A read-only pass must not use
        // up the one perfect block.
        if (context.Protocol == ImpulseProtocol.Readonly || hit.IsCancelled || !hit.Config.IsHostile)
            return hit;

        var toOrigin = context.OriginTref.Position - _shieldTref.Position;
        var direction = HexShots.NormalizedOrZero(toOrigin);
        // Measured before the payload is cleared below, because an emptied payload would have no
        // stagger left to read.
        var stagger = HexAvoidance.StaggerPotentialOf(hit.Payload);
        Log.Info(
            $"{nameof(BlockHex)}::{nameof(ProcessHitAsReceiver)} start stagger: {stagger}\npayload: {hit.Payload.ToGroceryList()}"
        );

        AvoidanceQuality quality;
        // A hit that ignores blocks keeps its payload, and neither stagger multiplier is applied
        // to it.
        if (hit.Config.IgnoreBlock)
        {
            quality = AvoidanceQuality.Failure;
            Chassis.Anatomy.AddDeliveryWobble(direction * 0.5f);
            ShowBlockFeedback(
                _blockFailFxi,
                _onShatterAudioId,
                M.BlockFailLoc,
                ImpulseFeedbackStyle.DefaultScary,
                M.ShowLocOnBlockFailure
            );
            hit.SetWasBlocked(AvoidanceQuality.Failure);
            SendToSelf(M.FailurePayload);
        }
        else
        {
            // Grace stretches or shrinks the window: a threshold of 0.5 with a grace of 1.2 gives
            // 0.6 seconds.
            var window = M.PerfectBlockThreshold * HexAvoidance.GraceOf(Chassis, Stats);
            // This is what stops the hit: perfect and plain blocks both empty it, and differ only
            // in feedback, self-sent payload and stagger.
            hit.Payload.Clear();
            // The end of the window counts as inside it. Only one perfect block is given per hold,
            // so a second hit within the window is a plain block.
            if (CastTime.TimeSinceMaintainStart <= window && _perfectBlocksThisCast < 1)
            {
                quality = AvoidanceQuality.Perfect;
                _perfectBlocksThisCast++;
                hit.SetWasBlocked(quality);
                // Comes after the payload is cleared and the result is set, so that the refresh
                // works from the changed hit.
                hit.RefreshMetadata();
                Chassis.Anatomy.AddDeliveryWobble(direction * 0.1f);
                ShowBlockFeedback(
                    _blockPerfectFxi,
                    _onBlockPerfectAudioId,
                    M.BlockPerfectLoc,
                    ImpulseFeedbackStyle.DefaultHappy,
                    M.ShowLocOnBlockPerfect
                );
                SendToSelf(M.PerfectPayload);
                stagger *= M.PerfectBlockStaggerMult;
            }
            else
            {
                quality = AvoidanceQuality.Success;
                hit.SetWasBlocked(quality);
                hit.RefreshMetadata();
                Chassis.Anatomy.AddDeliveryWobble(direction * 0.3f);
                ShowBlockFeedback(
                    _blockSuccessFxi,
                    _onBlockSuccessAudioId,
                    M.BlockSuccessLoc,
                    ImpulseFeedbackStyle.DefaultHappy,
                    M.ShowLocOnBlockSuccess
                );
                // Scales what the block costs the pawn: a potential of 20 with a multiplier of 0.5
                // leaves 10.
                stagger *= M.BlockStaggerMult;
            }
        }
        // Reached by all three outcomes, so listeners must read the quality to tell a failure from
        // a block. It is raised before the stagger is sent.
        HexAvoidance.Raise(Chassis, CommonEvent.Blocked, quality, hit, context);

        // The pawn is both sender and receiver here. A multiplier of 0 ends up here as no impulse
        // at all.
        if (stagger > 0)
            EncounterRerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.HexCast),
                new StaggerImpulse(
                    stagger,
                    1,
                    true,
                    ClashMode.Ignore,
                    AttackDefenseClash.Fresh,
                    ImpulseCritConfig.Ignored
                )
            );
        return hit;
    }

    /// <summary>
    /// The effect, the text and the sound are independent: an invalid id or a false showLoc drops
    /// that part alone. All are placed at the shield anchor.
    /// </summary>
    public void ShowBlockFeedback(
        AssetId<ImpulseFx> fxi,
        AssetId<AudioClip> audioId,
        LocId loc,
        ImpulseFeedbackStyle style,
        bool showLoc
    )
    {
        if (fxi.IsValid)
            FxFactory.Do(EncounterWorld, fxi, new ImpulseFx.Model(_shieldTref, Style.Now, ScalingMode.Multiply, 1));
        if (showLoc)
            Chassis.ImpulseFeedback.Do(
                new ImpulseFeedbackString(BlockFeedbackId, _locRepo.Get(loc, []), 1, style),
                _shieldTref
            );
        if (audioId.IsValid)
            Audio.Do(new AudioIdRequest(audioId, 1, AudioChannel, AudioProtocol.Once, _shieldTref.Some()));
    }

    /// <summary>
    /// The anchor and the perfect-block count are left as they are, since StartMaintain sets both
    /// again.
    /// </summary>
    protected override void CleanUpMaintain()
    {
        _shieldFxToken = _shieldFxToken.Consume();
        _maintainCancels.Clear();
        base.CleanUpMaintain();
    }

    /// <summary>
    /// Sent as a friendly hit on purpose: its cause is a hex cast, which this hex listens for while
    /// held, and the hostility check in ProcessHitAsReceiver lets it through unblocked.
    /// </summary>
    private void SendToSelf(IEncounterImpulse[] payload)
    {
        if (payload.Length > 0)
            EncounterRerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.HexCast),
                new EncounterHit(HitConfig.DefaultFriendly, ProcessPayload(payload))
            );
    }
}
