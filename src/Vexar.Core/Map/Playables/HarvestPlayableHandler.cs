/*
 * Runs a harvest from the first effect to the conclusion. Handle picks a target, starts the
 * looping effects and asks the outcome API, which answers through OnBundle or OnFailed. Both stop
 * the loop first, then play success or failure effects. A granted bundle goes through the
 * applicator and on to PlayNextOrEnd, while refusals and errors end from an alert's callback.
 * Effects and sounds use the discovery's own assets when valid and app defaults otherwise, and a
 * missing discovery costs only the effects, not the harvest.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Plays a harvest: the spot glows and hums while the server works out what it gives, then bursts, and the rewards fly
/// to the player. A refusal (the spot is spent, or cooling down) plays the failure and gives nothing.
/// </summary>
public sealed class HarvestPlayableHandler : MapspacePlayableHandler<HarvestPlayableModel>
{
    private const string Owner = nameof(HarvestPlayableHandler);
    private const float FxScale = 2;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    /// <summary>
    /// Combines the chain passed in with an applicator for loot rewards, so both can take part in a
    /// harvest's bundle.
    /// </summary>
    private readonly OutcomeBundleApplicator _applicator;

    public HarvestPlayableHandler(IOutcomeBundleApplicator baseChain)
    {
        // Must come first: the loot applicator below is given two of the fields that this fills,
        // and would otherwise receive nulls.
        Resolve.Auto(this);
        _applicator = new(
            (ICanApplyOutcome)baseChain,
            new LootsplosionRewardOutcomeApplicator(_contentRepo, _lootsplosionFactory)
        );
    }

    public override void Handle(
        HarvestPlayableModel subject,
        IPlayableSession session,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        // With no outcomes to ask for, the playable ends before any effect starts or the server is
        // called.
        if (subject.Outcomes.Length == 0)
        {
            r.Respond(PlayableConclusion.End);
            return;
        }

        // The subject pin is preferred, as a static snapshot of its transform. Without one the
        // effects attach to the interacting player's own transform, and with neither the playable
        // ends.
        ITref target;
        if (context.SubjectPinChassis.HasValOut(out var chassis))
            target = chassis.AsTref.GetStaticSnapshot();
        else if (context.InteractorPin.HasValOut(out var player))
            target = player.AsTref;
        else
        {
            Log.Error($"{Owner}::Handle failed, could not resolve discovery target");
            r.Respond(PlayableConclusion.End);
            return;
        }

        var discovery = _contentRepo.TryGet(subject.DiscoveryId);
        // Starting values for StopLoop, which runs on either answer even when no discovery was
        // found and no loop was started.
        var (loopFx, loopAudio) = (FxsToken.Invalid, AudioToken.Unused);
        if (discovery.HasValOut(out var found))
            (loopFx, loopAudio) = HandleItemDiscoveryStart(target, found, context);
        else
            Log.Warning($"{Owner}::Handle @ \"{subject.KestrumName}\"could not resolve discovery @ \"{discovery}\"");

        // Exactly one conclusion should follow from either callback, so r is not answered here.
        // The loop started above keeps running until one of them is called.
        _outcomeApi.GetOutcomesForPlayable(
            subject.Outcomes,
            session,
            1,
            1,
            1,
            1,
            new FailableRequest<OutcomeBundle>(OnBundle, OnFailed)
        );

        void OnBundle(OutcomeBundle bundle)
        {
            Log.Info($"{Owner}::Handle outcomes: {bundle.Outcomes.ToGroceryList()}");
            // The loop ends before the answer is examined, so a refusal and a success both stop
            // it.
            StopLoop();

            // A spot that is spent or cooling down answers with a failure: nothing is counted or given.
            if (bundle.OutcomeFailure is { } refusal and not NoOutcomeFailure)
            {
                if (discovery.HasValOut(out var failed))
                    HandleItemDiscoveryFailure(target, failed, context);
                // The conclusion waits for the alert's callback, and the return keeps a refused
                // bundle from reaching the records and the applicator.
                _alertUi.Do(RefusalOf(refusal), () => r.Respond(PlayableConclusion.End));
                return;
            }

            // Recorded only past the refusal check, so a spent or cooling spot does not count as a
            // harvest.
            context.SubjectCharacter.Records.Handle_InteractHarvestable(subject);
            var handle = OutcomeApplicationHandle.FromMapInteraction(context);
            // Set before the handle reaches the applicator, so that applicators can see the source
            // while they work.
            handle.IsFromHarvest = true;
            if (discovery.HasValOut(out var succeeded))
                HandleItemDiscoverySuccess(target, succeeded, context);
            // PlayNextOrEnd receives r along with the result, so responding here as well would
            // conclude the playable twice.
            _applicator.ApplyOutcomeBundle(
                bundle,
                handle,
                new Request<OutcomeBundleApplicationResult>(result =>
                    PlayNextOrEnd(result, _playableApi, _userPresence, _alertUi, r)
                )
            );
        }

        // The request itself failed, so there is no bundle: the failure effects play, nothing is
        // recorded, and the alert shows the error as it came.
        void OnFailed(VexarException failure)
        {
            StopLoop();
            if (discovery.HasValOut(out var failed))
                HandleItemDiscoveryFailure(target, failed, context);
            _alertUi.Do(failure, () => r.Respond(PlayableConclusion.End));
        }

        void StopLoop()
        {
            loopFx.Stop();
            loopAudio.Cancel();
        }
    }

    /// <summary>What the player is told when the server will not give a harvest.</summary>
    public static VexarException RefusalOf(IPlayableOutcomeFailure failure) =>
        failure is CooldownOutcomeFailure cooldown
            ? new($"harvest cooling down for {cooldown.RemainingTime} s", "harvest/cooldown".ToEngineLocKey())
            : new($"harvest refused: {failure.GetType().Name}", "harvest/used_up".ToEngineLocKey());

    /// <summary>
    /// Plays the start sound and burst once, then starts the loops. The caller owns the returned
    /// tokens and must stop both, as StopLoop does.
    /// </summary>
    public (FxsToken Fx, AudioToken Audio) HandleItemDiscoveryStart(
        ITref tref,
        ItemDiscovery discoveryVal,
        MapInteractionContext context
    )
    {
        var (audio, prefabs) = (_appResourceRepo.Audio, _appResourceRepo.Prefabs);
        Play(discoveryVal.StartAudioId, audio.ItemDiscoveryHarvestDefaultStart, tref, AudioProtocol.Once);
        var loopAudio = Play(discoveryVal.LoopAudioId, audio.ItemDiscoveryHarvestDefaultLoop, tref, AudioProtocol.Loop);
        Impulse(discoveryVal.StartFxiId.As<ImpulseFx>(), prefabs.ItemDiscoveryStartDefault.Id, tref);
        var loopFx = _fxFactory.Do(
            discoveryVal.LoopFxsId.IsValid
                ? discoveryVal.LoopFxsId.As<SustainedFx>()
                : prefabs.ItemDiscoveryLoopDefault.Id,
            new SustainedFx.Model(tref, HexStyle.Default, ScalingMode.Multiply, FxScale)
        );
        return (loopFx, loopAudio);
    }

    public void HandleItemDiscoverySuccess(ITref tref, ItemDiscovery discoveryVal, MapInteractionContext context)
    {
        // Straight down, (0, -1, 0), stands in when there is no player to measure from. A
        // towards-pin style then shakes down and an away style shakes up.
        var direction = Vector3.Zero - Vector3.UnitY;
        if (context.InteractorPin.HasValOut(out var player))
        {
            var toTarget = tref.Position - player.Position;
            // A player at the origin and a target at (3, 0, 4) are 5 apart, giving (0.6, 0, 0.8).
            // When they practically coincide the result is zero, because normalizing a zero vector
            // would yield NaN.
            direction = toTarget.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toTarget);
        }
        // The pattern matches only a non-null result, so style None and unknown styles skip the
        // shake. With scale 0.5, force 2 and direction (0, -1, 0), the impulse is (0, -1, 0).
        if (ShakeFor(discoveryVal.HarvestForceStyle, direction) is var (def, scale, along))
            _camImpulses.Do(new(def, tref, scale * discoveryVal.HarvestForce * along));

        var (audio, prefabs) = (_appResourceRepo.Audio, _appResourceRepo.Prefabs);
        Play(discoveryVal.SuccessAudioId, audio.ItemDiscoveryHarvestDefaultSuccess, tref, AudioProtocol.Once);
        Impulse(discoveryVal.SuccessFxiId.As<ImpulseFx>(), prefabs.ItemDiscoverySuccessDefault.Id, tref);
    }

    public void HandleItemDiscoveryFailure(ITref tref, ItemDiscovery discoveryVal, MapInteractionContext context)
    {
        var (audio, prefabs) = (_appResourceRepo.Audio, _appResourceRepo.Prefabs);
        Play(discoveryVal.FailureAudioId, audio.ItemDiscoveryHarvestDefaultFailure, tref, AudioProtocol.Once);
        Impulse(discoveryVal.FailureFxiId.As<ImpulseFx>(), prefabs.ItemDiscoveryFailureDefault.Id, tref);
    }

    /// <summary>The camera's shake for a style: its definition, its strength and its direction, or none.</summary>
    public static (ShakeDefinition Def, float Scale, Vector3 Along)? ShakeFor(
        ItemDiscoveryHarvestForceStyle style,
        Vector3 towardsPin
    ) =>
        style switch
        {
            ItemDiscoveryHarvestForceStyle.None => null,
            ItemDiscoveryHarvestForceStyle.HardDown => Hard(-Vector3.UnitY),
            ItemDiscoveryHarvestForceStyle.HardUp => Hard(Vector3.UnitY),
            ItemDiscoveryHarvestForceStyle.HardTowardsPin => Hard(towardsPin),
            ItemDiscoveryHarvestForceStyle.HardAwayFromPin => Hard(-towardsPin),
            ItemDiscoveryHarvestForceStyle.SoftDown => Soft(-Vector3.UnitY),
            ItemDiscoveryHarvestForceStyle.SoftUp => Soft(Vector3.UnitY),
            ItemDiscoveryHarvestForceStyle.SoftTowardsPin => Soft(towardsPin),
            ItemDiscoveryHarvestForceStyle.SoftAwayFromPin => Soft(-towardsPin),
            _ => Unhandled(style),
        };

    /// <summary>
    /// Pairs the hard definition with its own scale. HardAwayFromPin with a pin direction of (0.6,
    /// 0, 0.8) arrives here as (-0.6, 0, -0.8).
    /// </summary>
    private static (ShakeDefinition, float, Vector3)? Hard(Vector3 along) =>
        (CommonCameraImpulse.HarvestHard, CommonCameraImpulse.HarvestHardScale, along);

    /// <summary>
    /// Same shape as Hard, so the two differ only in definition and scale and the caller can treat
    /// them alike.
    /// </summary>
    private static (ShakeDefinition, float, Vector3)? Soft(Vector3 along) =>
        (CommonCameraImpulse.HarvestSoft, CommonCameraImpulse.HarvestSoftScale, along);

    /// <summary>
    /// Returns null like the None style, so a style added to the enum but not to the switch logs an
    /// error and loses its shake, while the harvest goes on.
    /// </summary>
    private static (ShakeDefinition, float, Vector3)? Unhandled(ItemDiscoveryHarvestForceStyle style)
    {
        Log.Error($"{Owner} cannot handle ItemDiscoveryHarvestForceStyle '{style}'");
        return null;
    }

    /// <summary>
    /// The two branches need different request types, since a discovery's own sound is an id set
    /// and the fallback is an app audio array. Volume, channel, protocol and position are the same
    /// in both.
    /// </summary>
    private AudioToken Play(AudioIdSet own, AppAudioArray fallback, ITref tref, AudioProtocol protocol) =>
        own.IsValid
            ? _audio.Do(new AudioIdSetRequest(own, 1, VolumeChannel.UiReward, protocol, tref.Some()))
            : _audio.Do(new AudioAppAudioArrayRequest(fallback, 1, VolumeChannel.UiReward, protocol, tref.Some()));

    /// <summary>
    /// Fires a one-off effect and drops what the factory returns, unlike the sustained loop, whose
    /// token must be kept to stop it.
    /// </summary>
    private void Impulse(AssetId<ImpulseFx> own, AssetId<ImpulseFx> fallback, ITref tref) =>
        _fxFactory.Do(
            own.IsValid ? own : fallback,
            new ImpulseFx.Model(tref, HexStyle.Default, ScalingMode.Multiply, FxScale)
        );
}
