/*
 * Gathers floating orbs during a hold and launches one delivery from each when the hold is cleaned
 * up. StartMaintain places the first orbs, and ProcessAsReceiver_Hit, registered on the hit pipe
 * for the life of the hex, adds more for hits by others; both go through DoFeed. Each orb adds 1
 * to _feedHeat, which TickMaintain lowers and checks against the capacity. CleanUpMaintain fires
 * the orbs if the caster lives, then stops their effects and closes feeding.
 */
namespace Vexar.Core.Encounter;

/// <summary>A held hex that its caster's enemies feed by hitting it, and that fires their hits back as orbs.</summary>
public sealed class FedReflectHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    public Id<DeliveryDefinition> DeliveryId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }

    /// <summary>Orbs placed when the hold begins.</summary>
    public int BaseDeliveryCount { get; set; }
    public float MinimumHostileIntentToCountAsFeeding { get; set; }
    public int BaseOnHitFeedValue { get; set; }
    /// <summary>
    /// Multiplied by the hit's scale and added to the base value before rounding down: base 1,
    /// extra 0.5 and scale 2.5 make 2.25, so 2 orbs.
    /// </summary>
    public float ExtraOnHitFeedValuePerHostileEffort { get; set; }

    /// <summary>The heat at which feeding stops and the hold ends.</summary>
    public int MaxFeedCapacity { get; set; }
    public float FeedCapacityReductionPerTick { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public AssetId<SustainedFx> FeedFxsId { get; set; }
    public AssetId<AudioClip> OnFedAudioId { get; set; }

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

public sealed class FedReflectHex : Hex<FedReflectHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _feedFxs;
    private readonly IAssetRef<AudioClip>? _fedAudioRef;
    /// <summary>
    /// The orbs waiting to be fired. This is not the same number as the heat: cooling makes room
    /// for more orbs but takes none away.
    /// </summary>
    private readonly List<FeedEntry> _feeds = [];
    private CancelBundle _cancels = new();
    private float _feedHeat;
    /// <summary>
    /// Opens feeding for the length of a hold only, since the hit process stays registered between
    /// holds.
    /// </summary>
    private bool _isFeedable;

    public FedReflectHex(IPawnChassis chassis, HexInstanceId instanceId, FedReflectHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.DeliveryId, DebugName);
        _feedFxs = m.FeedFxsId.ValidOr(AppResourceRepo.Prefabs.DefaultLocusFxs.Id);
        _fedAudioRef = HexShots.HoldSound(AssetRepo, m.OnFedAudioId);
        _cancels += EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            "FedReflectHex powers up through incoming HostileIntentImpulse",
            default,
            chassis.Some(),
            ProcessAsReceiver_Hit,
            new HasHostilityFilter(),
            new HasScaleFilter()
        );
    }

    public override bool CanMaintain => true;
    /// <summary>
    /// Keeps the heat below the limit even after one more orb. With a capacity of 5, the opening
    /// orbs stop at 4, so that they alone cannot end the hold.
    /// </summary>
    public bool HasCapacityForMoreFeeding => _feedHeat + 1 < M.MaxFeedCapacity;

    public override void StartMaintain()
    {
        (_feedHeat, _isFeedable) = (0, true);
        for (var i = 0; i < M.BaseDeliveryCount && HasCapacityForMoreFeeding; i++)
            DoFeed();
        base.StartMaintain();
    }

    public override bool TickMaintain(float tickScale)
    {
        // Taken off in full on each call, without tickScale, and before the limit is tested. Heat
        // fed up to a capacity of 5 thus ends the hold if the reduction is 0, but with 0.5 it is
        // 4.5 and the hold goes on.
        _feedHeat -= M.FeedCapacityReductionPerTick;
        return Mana.CanSpendZero && _feedHeat < M.MaxFeedCapacity && base.TickMaintain(tickScale);
    }

    public EncounterHit ProcessAsReceiver_Hit(EncounterHit hit, IHitPipeHandle handle)
    {
        // The caster's own hits never feed, nor do hits below the minimum scale. Feeding only
        // reads the hit, which is returned unchanged either way.
        if (
            !_isFeedable
            || handle.Context.Sender.Matches(Chassis)
            || hit.Scale < M.MinimumHostileIntentToCountAsFeeding
        )
            return hit;
        var n = (int)MathF.Floor(M.BaseOnHitFeedValue + hit.Scale * M.ExtraOnHitFeedValuePerHostileEffort);
        // Unlike the opening orbs, these may fill the heat right up to the limit; whatever the hit
        // would have added beyond that is lost.
        for (var i = 0; i < n && _feedHeat < M.MaxFeedCapacity; i++)
            DoFeed();
        return hit;
    }

    public void DoFeed()
    {
        // The random part has no height, so orbs spread sideways one unit above the caster's top.
        // The place is fixed, so an orb stays behind if the caster moves.
        var at = Chassis.Anatomy.Top.Position + new Vector3(0, 1, 0) + VectorMore.Random(new Vector3(3, 0, 3));
        var place = new StaticTref(at, Quaternion.Identity, AppConsts.DefaultDeliveryScale);
        var token = FxFactory.Do(
            EncounterWorld,
            _feedFxs,
            new SustainedFx.Model(place, M.Style, ScalingMode.Multiply, 1)
        );
        if (_fedAudioRef is not null && _fedAudioRef.HasAssetOut(out var clip))
            Audio.Do(new AudioClipRequest(clip, 1, AudioChannel, AudioProtocol.Once, CastAudioTarget));
        _feedHeat += 1;
        // Place and token are kept together, as the shot needs the first and StopFeeds the second.
        _feeds.Add(new(place, token));
    }

    public override void Dispose()
    {
        _cancels.Clear();
        // Disposal stops waiting orbs without firing them.
        StopFeeds();
        _fedAudioRef?.Dispose();
        base.Dispose();
    }

    protected override void CleanUpMaintain()
    {
        var board = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        // A caster with no life stat counts as alive. The orbs of a dead one vanish unfired.
        if (Chassis.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True))
        {
            // The last value is the orb's share of the sequence: four orbs get 0, 0.25, 0.5 and
            // 0.75. With no orbs the loop never divides.
            for (var i = 0; i < _feeds.Count; i++)
                DoShot(LastCost, _feeds[i], board, new(i, _feeds.Count, (float)i / _feeds.Count));
        }
        // Only after the shots, because this empties the list that supplies their positions and
        // count.
        StopFeeds();
        _isFeedable = false;
        base.CleanUpMaintain();
    }

    private void DoShot(
        ImpulseCost cost,
        FeedEntry feed,
        BoardTransformStatValue board,
        DeliverySequenceConfig sequence
    )
    {
        if (_delivery is null)
            return;
        // Each shot leaves from where its orb floats but takes the caster's aim at the time of
        // firing, not at the time of feeding.
        var origin = new StaticTref(feed.Tref.Position, Chassis.Anatomy.Aim, AppConsts.DefaultDeliveryScale);
        _deliveryFactory.Do(
            new DeliveryOrder(
                _delivery,
                GetCastContext(cost, depth: 0) with
                {
                    OriginTref = origin,
                    OriginBoardPos = board.Pos,
                    ToTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some()),
                },
                M.Payload
            )
            {
                ShotFxsId = M.FeedFxsId,
                ShotLoopAudio = M.DeliveryLoopAudioId,
                Style = Style.Now,
                Sequence = sequence,
            }
        );
    }

    private void StopFeeds() => _feeds.ProcessAndClear(feed => feed.Token.Stop());

    /// <summary>One orb waiting to be fired, where it floats.</summary>
    public readonly record struct FeedEntry(ITref Tref, FxsToken Token);
}
