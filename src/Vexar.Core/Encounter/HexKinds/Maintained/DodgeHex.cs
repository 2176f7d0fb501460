/*
 * Lets a caster avoid one hostile hex hit per cast by pushing it into a neighbouring lane as the
 * hit arrives. StartPrime opens the dodge, and ProcessHitAsReceiver, registered on the hit pipe
 * for the life of the hex, answers the first hit that passes its checks during priming or holding.
 * Tick meanwhile turns gyro input into the side that the dodge and its effects use.
 * _hasDodgedDuringCurrentCast closes the dodge and makes both tick methods return false, while
 * _dodgeState blocks a new prime until CancelPrime or CleanUpMaintain sets it back to ready.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that slips its caster aside from the first hostile hit of its cast, into the next lane.</summary>
public sealed class DodgeHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    /// <summary>Seconds from the start of the hold in which a dodge is perfect; a dodge while priming always is.</summary>
    public float PerfectThreshold { get; set; } = 0.2f;

    /// <summary>Encounter ticks since the caster was last hit within which a dodge fails at once.</summary>
    public float FailThreshold { get; set; } = 0.5f;
    public bool ShowLocOnDodgeSuccess { get; set; } = true;
    public LocId DodgeSuccessLoc { get; set; }
    public bool ShowLocOnDodgePerfect { get; set; } = true;
    public LocId DodgePerfectLoc { get; set; }
    public bool ShowLocOnDodgeIgnored { get; set; } = true;
    public LocId DodgeIgnoredLoc { get; set; }
    /// <summary>
    /// Covers only the early failure in StartPrime. A hit that ignores dodges takes its text from
    /// ShowLocOnDodgeIgnored, though both share the failure sound.
    /// </summary>
    public bool ShowLocOnDodgeFailure { get; set; }
    public LocId DodgeFailLoc { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] PerfectPayload { get; set; } = [];

    [AllowDuplicate]
    public IEncounterImpulse[] FailurePayload { get; set; } = [];
    public AssetId<AudioClip> DodgePerfectAudioId { get; set; }
    public AssetId<AudioClip> DodgeSuccessAudioId { get; set; }
    public AssetId<AudioClip> DodgeFailAudioId { get; set; }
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

public sealed class DodgeHex : Hex<DodgeHexModel>
{
    public static readonly ImpulseFeedbackKey DodgeFeedbackId = HexAvoidance.FeedbackKey;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private readonly AssetId<ImpulseFx> _dodgePerfectFxi;
    private readonly AssetId<ImpulseFx> _dodgeSuccessFxi;

    // An ignored or failed dodge is heard, not seen.
    private readonly AssetId<ImpulseFx> _dodgeFailFxi = default;

    // Held from creation so that each sound is loaded before the first dodge needs it.
    private readonly IAssetRef<AudioClip>? _dodgePerfectAudio;
    private readonly IAssetRef<AudioClip>? _dodgeSuccessAudio;
    private readonly IAssetRef<AudioClip>? _dodgeFailAudio;
    /// <summary>
    /// Passed to the direction effect and the dodge effects, and updated in place by Tick, so it
    /// holds the sideways rotation chosen there rather than the caster's own.
    /// </summary>
    private readonly AdHocTref _directionTref = new();
    private CancelBundle _cancels = new();
    private DodgeState _dodgeState;
    /// <summary>
    /// Set by a dodge, an ignored dodge or the early failure, and cleared only by the next
    /// StartPrime, so a cast gives one dodge at most.
    /// </summary>
    private bool _hasDodgedDuringCurrentCast;
    /// <summary>
    /// Set to 1 by a paid or perfect dodge and lowered by tickScale in Tick: at a tickScale of 0.25
    /// it is used up after four ticks. StartPrime leaves it alone, so it can reach into the next
    /// cast.
    /// </summary>
    private float _remainingDodgePersistence;
    /// <summary>
    /// Is -1 or 1 from the last gyro reading and 0 until there has been one; at 0, LaneDelta picks
    /// the side from the board.
    /// </summary>
    private int _dodgeLaneDelta;
    private Option<FxsToken> _directionFxsT;

    public DodgeHex(IPawnChassis chassis, HexInstanceId instanceId, DodgeHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        _dodgePerfectFxi = AppResourceRepo.Prefabs.FxiHexDodgeRushPerfect.Id;
        _dodgeSuccessFxi = AppResourceRepo.Prefabs.FxiHexDodgeRush.Id;
        _dodgePerfectAudio = HexShots.HoldSound(AssetRepo, m.DodgePerfectAudioId);
        _dodgeSuccessAudio = HexShots.HoldSound(AssetRepo, m.DodgeSuccessAudioId);
        _dodgeFailAudio = HexShots.HoldSound(AssetRepo, m.DodgeFailAudioId);
        _directionTref.MatchAll(chassis.Anatomy.CenterOfMass);
        // Registered once rather than per cast, so the handler has to check for itself whether a
        // dodge is open.
        _cancels += EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.HitDodge,
            NodeLabelBuilder.LabelFor(this, "dodges hit"),
            default,
            chassis.Some(),
            ProcessHitAsReceiver,
            new CauseFilter(ImpulseCause.HexCast),
            HasHostilityFilter.GreaterThanZero,
            HasScaleFilter.GreaterThanZero
        );
    }

    public enum DodgeState
    {
        ReadyToDodge = 0,
        IsDodging = 1,
    }

    public override bool CanMaintain => true;
    /// <summary>
    /// Priming again in the middle of a cast would let StartPrime clear the used dodge, so the
    /// state must be back to ready first.
    /// </summary>
    public override bool CanPrimeIntro => base.CanPrimeIntro && _dodgeState == DodgeState.ReadyToDodge;
    public DodgeState State => _dodgeState;

    // The release pays its mana; each dodge pays its own charge.
    public override bool AutoSpend1ChargeOnPrimeOutro => false;
    public override bool AutoSpendManaOnPrimeOutro => true;

    public override HexStartPrimeResult StartPrime()
    {
        var result = base.StartPrime();
        _hasDodgedDuringCurrentCast = false;
        _dodgeState = DodgeState.IsDodging;
        var awareness = Chassis.Stats.Get(RuntimeStat.ReceivedHitAwareness);
        // Priming too soon after a hit uses up the dodge. With a threshold of 0.5 and a last hit
        // at tick 10, priming at 10.25 fails but at 10.5 does not, as the comparison is strict. A
        // caster with no recorded hit passes.
        if (
            awareness.HasValOut(out var received)
            && received.LastHit.HasValOut(out var last)
            && M.FailThreshold > _encounterClock.ElapsedTicks - last.TicksStamp
        )
        {
            ShowDodgeFeedback(
                _dodgeFailFxi,
                _dodgeFailAudio,
                M.DodgeFailLoc,
                ImpulseFeedbackStyle.DefaultScary,
                M.ShowLocOnDodgeFailure
            );
            // No charge is spent here. The flag alone makes TickPrime return false and the hit
            // handler let hits through.
            _hasDodgedDuringCurrentCast = true;
        }
        return result;
    }

    /// <summary>
    /// The base tick stands first so that it still runs when the dodge is already used.
    /// </summary>
    public override bool TickPrime(float tickScale) => base.TickPrime(tickScale) && !_hasDodgedDuringCurrentCast;

    public override void CancelPrime(HexEndProtocol c)
    {
        _dodgeState = DodgeState.ReadyToDodge;
        base.CancelPrime(c);
    }

    public override void StartMaintain()
    {
        base.StartMaintain();
        // Consume any earlier token before the field is overwritten, or the handle to that effect
        // would be lost.
        _directionFxsT = _directionFxsT.Consume();
        var direction = AppResourceRepo.Prefabs.FxsHexDodgeDirection.Id;
        if (direction.IsValid)
            _directionFxsT = FxFactory
                .Do(
                    EncounterWorld,
                    direction,
                    new SustainedFx.Model(_directionTref, Style.Now, ScalingMode.Multiply, 1)
                )
                .Some();
    }

    /// <summary>
    /// A perfect dodge costs no charge, so the flag is what ends the hold after one; the charge
    /// test ends it when nothing is left to pay for a plain dodge.
    /// </summary>
    public override bool TickMaintain(float tickScale) =>
        base.TickMaintain(tickScale) && !_hasDodgedDuringCurrentCast && Charge.HasCharges;

    public override void Tick(float tickScale)
    {
        base.Tick(tickScale);
        var center = Chassis.Anatomy.CenterOfMass;
        // A yaw above 180 means left: 270 gives -1 and a turn of -90 degrees, while 30, or 180
        // itself, gives 1 and +90. Without a reading the last side and rotation stay, and only the
        // position follows the caster.
        if (Aim.CurrentGyroInput.HasValOut(out var gyro))
        {
            var e = center.Rotation.Euler;
            (_directionTref.Rotation, _dodgeLaneDelta) =
                gyro.Yaw > 180
                    ? (Quaternion.FromEuler(e.X, e.Y - 90, e.Z), -1)
                    : (Quaternion.FromEuler(e.X, e.Y + 90, e.Z), 1);
            _directionTref.Position = center.Position;
        }
        else
            _directionTref.Position = center.Position;
        if (_remainingDodgePersistence > 0)
            _remainingDodgePersistence -= tickScale;
    }

    public EncounterHit ProcessHitAsReceiver(EncounterHit hit, IHitPipeHandle handle)
    {
        if (_dodgeState != DodgeState.IsDodging || _hasDodgedDuringCurrentCast)
            return hit;
        var context = handle.Context;
        // A read-only pass must change nothing, so it leaves before the flag, charge or effects
        // are touched. Hits already cancelled or avoided leave too and do not use up the dodge.
        if (context.Protocol == ImpulseProtocol.Readonly || hit.IsCancelled || hit.WasAvoided || !hit.Config.IsHostile)
            return hit;

        // Set before the sends below, so that a hit arising from them cannot be dodged by the same
        // cast.
        _hasDodgedDuringCurrentCast = true;
        // The grace factor stretches the window: a threshold of 0.2 with a factor of 1.5 gives 0.3
        // seconds.
        var window = M.PerfectThreshold * HexAvoidance.GraceOf(Chassis, Stats);
        var self = EncounterHitContext.FromAndTo(Chassis, ImpulseCause.HexCast);
        // Tested before the persistence check, so a hit that ignores dodges costs a charge and
        // fails even shortly after an earlier dodge.
        if (hit.Config.IgnoreDodge)
        {
            Charge.Spend1Charge();
            ShowDodgeFeedback(
                _dodgeFailFxi,
                _dodgeFailAudio,
                M.DodgeIgnoredLoc,
                ImpulseFeedbackStyle.DefaultScary,
                M.ShowLocOnDodgeIgnored
            );
            hit.SetWasDodged(AvoidanceQuality.Failure);
            if (M.FailurePayload.Length > 0)
                EncounterRerariri.Do(self, new EncounterHit(HitConfig.DefaultFriendly, M.FailurePayload));
            HexAvoidance.Raise(Chassis, CommonEvent.Dodged, AvoidanceQuality.Failure, hit, context);
            return hit;
        }
        // This can only be left over from an earlier cast, as one cast has one dodge. The cast's
        // dodge is used up all the same, without feedback or a Dodged event.
        if (_remainingDodgePersistence > 0)
        {
            // Still moving from the last dodge: this one comes free, and goes nowhere.
            hit.SetWasDodged(AvoidanceQuality.Success);
            return hit;
        }

        // The edge of the window still counts as perfect. Quality also decides the price: only a
        // plain success spends a charge.
        var isPerfect = CastTime.TimeSinceMaintainStart <= window;
        var quality = isPerfect ? AvoidanceQuality.Perfect : AvoidanceQuality.Success;
        if (isPerfect)
            ShowDodgeFeedback(
                _dodgePerfectFxi,
                _dodgePerfectAudio,
                M.DodgePerfectLoc,
                ImpulseFeedbackStyle.DefaultHappy,
                M.ShowLocOnDodgePerfect
            );
        else
        {
            Charge.Spend1Charge();
            ShowDodgeFeedback(
                _dodgeSuccessFxi,
                _dodgeSuccessAudio,
                M.DodgeSuccessLoc,
                ImpulseFeedbackStyle.DefaultHappy,
                M.ShowLocOnDodgeSuccess
            );
        }
        hit.SetWasDodged(quality);
        _remainingDodgePersistence = 1;
        IEncounterImpulse move = new BoardLaneMoveImpulse(LaneDelta(), BoardSpaceMoveType.Push);
        // Move and bonus travel in one friendly hit to the caster, with the push ahead of the
        // perfect payload.
        EncounterRerariri.Do(
            self,
            new EncounterHit(HitConfig.DefaultFriendly, isPerfect ? [move, .. M.PerfectPayload] : [move])
        );
        HexAvoidance.Raise(Chassis, CommonEvent.Dodged, quality, hit, context);
        return hit;
    }

    /// <summary>
    /// Effect, text and sound are each left out on their own when invalid, switched off or without
    /// a loaded clip. The effect uses _directionTref so that it faces the dodge side, while text
    /// and sound sit at the caster's centre.
    /// </summary>
    public void ShowDodgeFeedback(
        AssetId<ImpulseFx> fxi,
        IAssetRef<AudioClip>? audioRef,
        LocId loc,
        ImpulseFeedbackStyle style,
        bool showLoc
    )
    {
        var center = Chassis.Anatomy.CenterOfMass;
        if (fxi.IsValid)
            FxFactory.Do(EncounterWorld, fxi, new ImpulseFx.Model(_directionTref, Style.Now, ScalingMode.Multiply, 1));
        if (showLoc)
            Chassis.ImpulseFeedback.Do(
                new ImpulseFeedbackString(DodgeFeedbackId, _locRepo.Get(loc, []), 1, style),
                center
            );
        if (audioRef is not null && audioRef.HasAssetOut(out var clip))
            Audio.Do(new AudioClipRequest(clip, 1, AudioChannel, AudioProtocol.Once, center.Some()));
    }

    public override void Dispose()
    {
        // Leave the hit pipe first, so that no later hit reaches the handler after its sounds are
        // released.
        _cancels.Clear();
        _dodgePerfectAudio?.Dispose();
        _dodgeSuccessAudio?.Dispose();
        _dodgeFailAudio?.Dispose();
        _directionFxsT = _directionFxsT.Consume();
        base.Dispose();
    }

    protected override void CleanUpMaintain()
    {
        base.CleanUpMaintain();
        // A dodge leaves the state at IsDodging, so without this reset the hex could not be primed
        // again after a hold.
        _dodgeState = DodgeState.ReadyToDodge;
        _directionFxsT = _directionFxsT.Consume();
    }

    // A device that cannot tell which way it is turned gets the side with room to move: right first.
    private int LaneDelta()
    {
        // A side read from the gyro is returned without a check for room. With no reading, a
        // missing board place or chunk gives 0, which is no side at all.
        if (_dodgeLaneDelta != 0 || !Chassis.Stats.Get(CommonStat.BoardTransform, out var place))
            return _dodgeLaneDelta;
        if (!EncounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
            return 0;
        // Right and left are the caster's own, so the number of the face sets the sign: if it is
        // 1, right is 1 and left is -1; if it is -1, they swap. With both sides blocked the result
        // is 0.
        var team = Chassis.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
        if (chunk.IsValidMove(place.GetPosRight(), team))
            return (int)place.Face;
        return chunk.IsValidMove(place.GetPosLeft(), team) ? -(int)place.Face : 0;
    }
}
