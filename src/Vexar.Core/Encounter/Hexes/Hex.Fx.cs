/*
 * Picks, places, starts and stops the effects and sounds of a cast. One-shots and stage events are
 * sent off and not kept, while lasting effects and the loop sound live in token fields that must
 * be consumed before they are overwritten, or the old loop would have no holder left to stop it.
 * Each prime tick runs RefreshPrimeFx, which compares the aim with the flags of the tick before.
 * RestartLoop and RestartLoopAudio serve the moments when a phase begins, and StopLoops ends
 * whatever still runs when a prime is cleaned up.
 */
namespace Vexar.Core.Encounter;

// What a cast looks and sounds like.
public abstract partial class Hex<THexModel>
{
    /// <summary>
    /// Its meaning depends on the scaling mode it travels with: PlayFx overrides the effect's scale
    /// with 0.5 by default, while RestartLoop multiplies by it.
    /// </summary>
    private const float PawnFxScale = 0.5f;

    // The lasting effects and the loop sound of the running prime or maintain, stopped as it is cleaned up.
    protected Option<FxsToken> LoopFxsAtPawnToken;
    protected Option<FxsToken> LoopFxsAtAimToken;
    protected Option<FxsToken> LoopFxsAtOriginToken;
    protected Option<FxsToken> LoopFxsAtToToken;
    protected Option<AudioToken> LoopAudioToken;

    public FxEventBlock FxEvents { get; } = new();

    /// <summary>Where the effects at the pawn play.</summary>
    protected ITref CastFxTref { get; }

    /// <summary>Where the cast's sounds play: the same place as its effects.</summary>
    protected Option<ITref> CastAudioTarget { get; }

    protected VolumeChannel AudioChannel => AudioMix.GetFxChannel(Chassis);

    /// <summary>The set that fills in whatever the model and the configuration leave out.</summary>
    protected virtual AppHexCastFx GetDefaultFx()
    {
        var sets = AppResourceRepo.Prefabs;
        // A consumable type decides before the animation type does, so a potion whose usage says
        // Attack still gets the drink set.
        if (Config.ConsumableType.HasValOut(out var type))
            return type switch
            {
                ConsumableItemType.Potion or ConsumableItemType.Drink => sets.DrinkConsumableHexCastFx,
                ConsumableItemType.Food or ConsumableItemType.Snuff or ConsumableItemType.PotionEdible =>
                    sets.FoodConsumableHexCastFx,
                ConsumableItemType.Throwable => sets.ThrowableConsumableHexCastFx,
                _ => Unknown(type),
            };

        return Usage.AnimationType switch
        {
            HexAnimationType.Attack => sets.InnateAttackHexCastFx,
            HexAnimationType.Support => sets.InnateSupportHexCastFx,
            HexAnimationType.SuperAttack => sets.InnateSuperAttackHexCastFx,
            HexAnimationType.SuperSupport => sets.InnateSuperSupportHexCastFx,
            HexAnimationType.Defend => sets.InnateDefendHexCastFx,
            _ => Unknown(Usage.AnimationType),
        };

        AppHexCastFx Unknown(Enum value)
        {
            Log.Error(
                $"{GetType().Name} {LocalizedTitle} GetDefaultFx failed to handle {value.GetType().Name} {value}"
            );
            // An unlisted value is logged and answered with the innate attack set, so the
            // constructor that calls this still receives a usable set.
            return sets.InnateAttackHexCastFx;
        }
    }

    /// <summary>
    /// Called by TickPrime after the aim has ticked and before the two LastTick flags are updated;
    /// in any other order the comparisons below would see no change and the one-shots would stay
    /// silent. Loops follow the present state, one-shots follow its edges: invalid to valid plays
    /// the intros, valid to invalid the cancels.
    /// </summary>
    protected virtual void RefreshPrimeFx()
    {
        var feedback = Config.ShowAimFeedback;
        var isInputShown = feedback && Aim.IsRaycastInputRelevant;
        KeepLoop(ref LoopFxsAtOriginToken, feedback && Aim.IsOriginValid, PrimeLoopAtOriginFxs, Aim.SmoothedAimOriginT);
        KeepLoop(ref LoopFxsAtToToken, feedback && Aim.IsTargetValid, PrimeLoopAtTargetFxs, Aim.SmoothedTargetT);
        KeepLoop(ref LoopFxsAtAimToken, isInputShown, PrimeLoopAtAimFxs, Aim.RaycastT);

        if (isInputShown && !WasInputTargetRelevantLastTick)
            HandlePrimeInputRelevantStart();
        else if (!isInputShown && WasInputTargetRelevantLastTick)
            HandlePrimeInputRelevantEnd();

        if (IsAimValid && !WasAimValidLastTick)
            HandlePrimeAimValidStart();
        else if (!IsAimValid && WasAimValidLastTick)
            HandlePrimeAimValidEnd();
    }

    protected virtual void HandlePrimeInputRelevantStart() => PlayAimFeedback(PrimeIntroAtAimFxi, Aim.RaycastT);

    protected virtual void HandlePrimeInputRelevantEnd() => PlayAimFeedback(PrimeCancelAtAimFxi, Aim.RaycastT);

    /// <summary>
    /// The two AimValid handlers run even when aim feedback is switched off; PlayAimFeedback is
    /// what mutes them. They pass snapshots, so a one-shot marks where the aim was at the change
    /// and does not follow it.
    /// </summary>
    protected virtual void HandlePrimeAimValidStart()
    {
        PlayAimFeedback(PrimeIntroAtOriginFxi, Aim.OriginT.GetStaticSnapshot());
        PlayAimFeedback(PrimeIntroAtTargetFxi, Aim.TargetT.GetStaticSnapshot());
    }

    protected virtual void HandlePrimeAimValidEnd()
    {
        PlayAimFeedback(PrimeCancelAtOriginFxi, Aim.OriginT.GetStaticSnapshot());
        PlayAimFeedback(PrimeCancelAtTargetFxi, Aim.TargetT.GetStaticSnapshot());
    }

    /// <summary>Plays a one-shot effect in the model's colours; an unset one plays nothing.</summary>
    protected void PlayFx(AssetId<ImpulseFx> fx, ITref at, float scale = 1, ScalingMode scaling = ScalingMode.Override)
    {
        if (fx.IsValid)
            FxFactory.Do(EncounterWorld, fx, new ImpulseFx.Model(at, M.Style, scaling, scale));
    }

    /// <summary>Plays one sound of the set at the pawn; an empty set plays nothing.</summary>
    protected void PlayAudio(AssetSetRef<AudioClip> sounds)
    {
        if (sounds.Id.Length > 0)
            Audio.Do(new AudioSetRefRequest(sounds, AudioChannel, CastAudioTarget));
    }

    /// <summary>
    /// Sound and effect are independent: an event may have either, both or neither, and one entry
    /// is drawn at random from each filled list. Colours come from the current Style, whereas
    /// PlayFx takes the model's own.
    /// </summary>
    protected void HandleFxEvent(HexCastFxEvent fx, Option<string> propNode)
    {
        if (FindFxEventPlace(fx, propNode) is not { } at)
            return;
        if (fx.AudioIds is { Length: > 0 })
            Audio.Do(new AudioIdRequest(fx.AudioIds.Random(), fx.Volume, AudioChannel, AudioProtocol.Once, at.Some()));
        if (fx.FxiIds is { Length: > 0 })
            FxFactory.Do(fx.FxiIds.Random(), new ImpulseFx.Model(at, Style.Now, fx.ScalingMode, fx.Scale));
    }

    private ITref? FindFxEventPlace(HexCastFxEvent fx, Option<string> propNode)
    {
        var nodes = Chassis.Anatomy.PropNodes;
        // The node named by the animation wins if the event asks for it, a name was passed and
        // this body has such a node. Otherwise the configured label is used: an event that prefers
        // the animation's node but plays at a stage without one ends up at TargetPropLabel.
        var label =
            fx.TargetPropPriority == HexCastFxEvent.PropPriority.FromEngineAnimEvent
            && propNode.HasVal
            && nodes.Has(propNode.Val)
                ? propNode.Val
                : fx.TargetPropLabel;
        if (nodes.Has(label) && nodes.GetOne(label).HasValOut(out var node))
            return node.AsTref;

        Log.Info(
            $"{Chassis.LocalizedTitle} hex {LocalizedTitle} could not resolve HexCastFxEvent::TargetPropLabel '{fx.TargetPropLabel}' "
                + $"protocol: {fx.TargetLabelFailureProtocol}"
        );
        // With neither node found, the event either is dropped, by returning null to
        // HandleFxEvent, or plays at the pawn's usual effect place.
        return fx.TargetLabelFailureProtocol switch
        {
            HexCastFxEvent.FailureProtocol.SkipFxEvent => null,
            HexCastFxEvent.FailureProtocol.UseDefault => CastFxTref,
            var other => throw new UnhandledCaseException<HexCastFxEvent.FailureProtocol>(other),
        };
    }

    private void PlayFxEvents(HexCastFxEvent.Stage stage, Option<string> propNode = default)
    {
        if (!FxEvents.HasEventsForStage(stage))
            return;
        foreach (var fx in FxEvents.GetEventsForStage(stage))
            HandleFxEvent(fx, propNode);
    }

    private void PlayFxEvents(HexCastFxEvent.Stage first, HexCastFxEvent.Stage then)
    {
        HexCastFxEvent.Stage[] stages = [first, then];
        if (!FxEvents.HasEventsForStages(stages))
            return;
        foreach (var fx in FxEvents.GetEventsForStages(stages))
            HandleFxEvent(fx, default);
    }

    private void PlayAimFeedback(AssetId<ImpulseFx> fx, ITref at)
    {
        if (Config.ShowAimFeedback)
            PlayFx(fx, at);
    }

    private Option<FxsToken> StartLoop(AssetId<SustainedFx> fx, ITref at, ScalingMode scaling, float scale) =>
        fx.IsValid
            ? FxFactory.Do(EncounterWorld, fx, new SustainedFx.Model(at, M.Style, scaling, scale)).Some()
            : default;

    /// <summary>
    /// Ends the running loop even if the new effect is unset, so a phase without its own loop does
    /// not inherit the previous one.
    /// </summary>
    private void RestartLoop(ref Option<FxsToken> loop, AssetId<SustainedFx> fx, ITref at, float scale = 1)
    {
        loop.Consume();
        loop = StartLoop(fx, at, ScalingMode.Multiply, scale);
    }

    /// <summary>
    /// Safe to call every tick: a loop that already runs is left alone, so its effect and place
    /// stay those it was started with until shouldRun turns false.
    /// </summary>
    private void KeepLoop(ref Option<FxsToken> loop, bool shouldRun, AssetId<SustainedFx> fx, ITref at)
    {
        if (!shouldRun)
            loop = loop.Consume();
        else if (loop.IsNone)
            loop = StartLoop(fx, at, ScalingMode.Override, 1);
    }

    private void RestartLoopAudio(AssetSetRef<AudioClip> intro, AssetSetRef<AudioClip> loop)
    {
        LoopAudioToken = LoopAudioToken.Consume();
        // Built from the back, because each request carries its successor. With both sets filled,
        // the intro plays once and hands over to the loop; with an empty intro the loop is itself
        // the first request; with both empty the result is null and no token is kept.
        var request = Before(intro, AudioProtocol.Once, Before(loop, AudioProtocol.Loop, null));
        LoopAudioToken = request is null ? default : Audio.Do(request).Some();

        IAudioRequest? Before(AssetSetRef<AudioClip> set, AudioProtocol protocol, IAudioRequest? next) =>
            set.Id.Length > 0 ? new AudioSetRefRequest(set, 1, AudioChannel, protocol, CastAudioTarget, next) : next;
    }

    private void StopLoops()
    {
        LoopAudioToken = LoopAudioToken.Consume();
        LoopFxsAtPawnToken = LoopFxsAtPawnToken.Consume();
        LoopFxsAtAimToken = LoopFxsAtAimToken.Consume();
        LoopFxsAtOriginToken = LoopFxsAtOriginToken.Consume();
        LoopFxsAtToToken = LoopFxsAtToToken.Consume();
    }
}
