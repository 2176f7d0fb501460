/*
 * Takes one piece of loot from the pools to its landing. Start borrows the item's model and, once
 * that is valid, the carrier; Launch then places the carrier, starts the trail and the looping
 * sound, and sets the carrier flying. When the carrier finishes, Land plays the arrival, ends the
 * loops and gives both objects back. An instance serves a single flight, and Start must come
 * first, as it fills the services.
 */
namespace Vexar.Core.Encounter;

/// <summary>One piece of loot in the air: its borrowed model and carrier, and the sounds and effects around them.</summary>
internal sealed class LootFlight(EncounterLootRequest r, ItemMaterialArchetype material)
{
    private const VolumeChannel Channel = VolumeChannel.UiReward;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private AssetPoolResult<InventoryItemAnatomy> _model = null!;
    /// <summary>
    /// Null until Launch assigns it, so Release may only run from there on.
    /// </summary>
    private AssetPoolResult<EncounterLootYank> _carrier = null!;
    /// <summary>
    /// Holds what must end with the flight: the looping sound, the trail and, in world space, the
    /// subscription to the level's exit.
    /// </summary>
    private CancelBundle _inFlight = new();

    private IAppPrefabRepo Prefabs => _appResourceRepo.Prefabs;

    public void Start()
    {
        Resolve.Auto(this);

        // Loot that was still queued when its level closed has nowhere to fly.
        if (r.Space == ScalingSpace.World && !r.Motion.From.IsValid)
            return;

        var space = r.Space.ToPoolSpace();
        _model = _pools.Get(space, r.AnatomyId, _encounterWorld.ContentParent, null);
        // The carrier is asked for only when the model is there, so a model that never becomes
        // valid ties up no carrier.
        _model.RegisterValidChange(model =>
            _pools.Get(space, Prefabs.EncounterLootYank.Id, null, response => Launch(model, response))
        );
    }

    private void Launch(InventoryItemAnatomy model, PoolResponse<EncounterLootYank> response)
    {
        // Kept before the success check, because Release disposes it on the failing path too.
        _carrier = response.Fp;
        if (!response.HasFabOut(out var yank, out var failure))
        {
            Log.Error(
                $"{nameof(LootsplosionFactory)}::ImmediateYank failed to get {response.Id} from pool yankPoolE: {failure}"
            );
            // The flight ends here without raising any of the request's callbacks, so a caller
            // must not count on OnToReached for every drop.
            Release();
            return;
        }

        // Placed before the trail and sounds start, or they would begin wherever the pooled
        // carrier last stood.
        yank.Transform.Position = r.Motion.From.Position;
        ITref place = yank.Transform.GetTref();
        // The frame's own effect is used when its id is valid, and the default prefab otherwise;
        // the spawn and collect effects choose the same way.
        var trail = _fxFactory.Do(
            default,
            r.Frame.RewardLoopFxsId.As<SustainedFx>().ValidOr(Prefabs.ItemFrameDefaultRewardLoopFxs.Id),
            new SustainedFx.Model(place, r.Frame.Style, ScalingMode.Multiply, r.Scale),
            r.FxSpace,
            r.Layer
        );
        _inFlight += _audio.Do(
            new AudioIdSetRequest(r.Frame.RewardLoopAudio, 1, Channel, AudioProtocol.Loop, place.Some())
        );
        _inFlight += new CancelToken(trail.Stop);

        // The hum must not outlast a level that closes under the flight.
        if (r.Space == ScalingSpace.World)
            _inFlight += _encounterWorld.OnExiting.Subscribe(_inFlight.Clear);

        yank.Set(
            new(
                r.Motion,
                r.Timing,
                model,
                r.Space,
                r.Scale,
                EncounterLootYank.Mode.LerpToTarget,
                () =>
                {
                    if (r.OnMidpointReached.HasValOut(out var midway))
                        midway(yank);
                },
                () => Land(yank)
            )
        );
        PlayFx(
            r.Frame.RewardSpawnFxiId.As<ImpulseFx>().ValidOr(Prefabs.ItemFrameDefaultRewardSpawnFxi.Id),
            Behind(yank)
        );
        _audio.Do(new AudioIdSetRequest(r.Frame.RewardSpawnAudio, Channel, place.Some()));
        if (r.OnStarted.HasValOut(out var started))
            started(yank);
    }

    private void Land(EncounterLootYank yank)
    {
        // The flag governs only the material's sounds and impact effect; the frame's collect
        // effect plays either way.
        if (r.PlayDefaultAudioAndFx)
        {
            _audio.Do(new AudioIdSetRequest(material.PickUpAudio, Channel));
            _audio.Do(new AudioIdSetRequest(material.ImpactAudio, Channel, r.Motion.To.Some()));
            if (material.ImpactFxiId.IsValid)
                PlayFx(material.ImpactFxiId.As<ImpulseFx>(), r.Motion.To);
        }

        _inFlight.Clear();
        PlayFx(
            r.Frame.RewardCollectFxiId.As<ImpulseFx>().ValidOr(Prefabs.ItemFrameDefaultRewardCollectFxi.Id),
            Behind(yank)
        );
        // Raised before Release, so the callback gets a carrier that is still borrowed; it must
        // not hold on to it afterwards.
        if (r.OnToReached.HasValOut(out var reached))
            reached(yank);
        Release();
    }

    /// <summary>
    /// A snapshot of the position, so the effect stays put when the carrier moves on or returns to
    /// its pool. In UI space it is shifted by 100 in z: a carrier at z 5 gives 105.
    /// </summary>
    private StaticTref Behind(EncounterLootYank yank) =>
        new(yank.Transform.Position + new Vector3(0, 0, r.Space == ScalingSpace.Ui ? 100 : 0));

    private void PlayFx(AssetId<ImpulseFx> id, ITref place) =>
        _fxFactory.Do(
            default,
            id,
            new ImpulseFx.Model(place, r.Frame.Style, ScalingMode.Multiply, r.Scale),
            r.FxSpace,
            r.Layer
        );

    private void Release()
    {
        _carrier.Dispose();
        _model.Dispose();
    }
}
