/*
 * Runs the last seconds of the fight, Jack's waking and the trance that ends in a hit on the
 * knight. Timed waits of 6, 7, 2, 1 and 0.5 seconds move it from step to step. What one step
 * starts another ends: the views opened in DoShot4 and the looping effects and sound of DoShot6
 * are held in fields until DoShot6dot2 releases them, so these steps cannot be reordered or
 * dropped on their own. TurnJackTo also serves the greeting.
 */
namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// A few seconds of real fight, until Jack wakes and puts the knight into a trance.
public sealed partial class EnterTheDozurIntroEfgNode
{
    /// <summary>
    /// The three views share one transition and go into one bundle. With the waits of the steps
    /// that follow, they stay up for about 6 + 7 + 2 + 1 = 16 seconds, until DoShot6dot2 ends the
    /// bundle.
    /// </summary>
    private void DoShot4(IFailableRequest r)
    {
        Note(" combat happens for a bit");
        var t = _uiTransit.Show(ScreenPos.Up);
        var views = _appResourceRepo.Views;
        var player = Player;
        _upperUiT.Add(
            _ui.Do(
                views.EncounterHeader,
                new EncounterHeaderViewController.Model(
                    LContext.LocalPlayerCharacter,
                    Graph,
                    LContext.EnableClockControl,
                    false,
                    () => { },
                    () => { }
                ),
                t
            )
        );
        _upperUiT.Add(
            _ui.Do(views.EncounterLocalPawnMandala, new EncounterLocalPawnMandalaViewController.Model(player), t)
        );
        _upperUiT.Add(_ui.Do(views.EncounterCrosshair, new EncounterCrosshairViewController.Model(player), t));
        Wait(6, r);
    }

    /// <summary>
    /// Reverses the sleeping look that Seq_Init gave Jack: IsAsleep goes from true to false, and
    /// the emission from 0 to 1.
    /// </summary>
    private void DoShot5(IFailableRequest r)
    {
        Note(" jack wakes up");
        var jack = Jack;
        Emote(jack.Animator, EmoteAnimationType.WakeUp, loop: false);
        jack.Animator.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
        jack.Animator.Set(AnimParam.IsInEncounter, true, AnimLogProtocol.LogIfMissing);
        jack.Animator.Set(AnimParam.IsAsleep, false, AnimLogProtocol.LogIfMissing);
        // Each instance has its own emission lerp, so all of them must be raised or part of Jack
        // would stay dark.
        foreach (var zaz in jack.ZazInstances)
        {
            Note($" setting jack {zaz.SceneObject.Name} AnimEmissionLerp to 1");
            zaz.AnimEmissionLerp.Set(1, Timing.NormalEase.Some<ILerp>(), AnimProtocol.Do);
        }
        _audio.Do(
            new AudioIdRequest(
                new AssetId<AudioClip>("pawn_jack_spawn_complete_sequence", "SoundsSfx".Some()),
                VolumeChannel.NeutralTeamPawn,
                jack.CenterOfMass.GetTref().Some<ITref>()
            )
        );
        CutTo(_etdRig.JackWakesUpCam);
        Wait(7, r);
    }

    private void DoShot6(IFailableRequest r)
    {
        Note(" jack hypnotizes the nut knight");
        var (jack, player, knight) = (Jack, Player, Knight);
        // This emote loops, so the player cowers until DoShot6dot2 calls DoEmoteEnd.
        Emote(player.Animator, EmoteAnimationType.Cower, loop: true);
        player.Anatomy.ForeachZaz(zaz => zaz.LowLifeScaleLerp.Set(0, Timing.LongEase.Some<ILerp>()));
        CutTo(_etdRig.JackHypnotizesNutKnightCam);
        jack.Animator.DoPrimeIntro(HexAnimationType.Attack, 0);
        TurnJackTo(PositionOf(knight));
        // Speaking is withheld and facing is given back through separate tokens, so neither change
        // touches the other.
        Withhold(knight.Stats, AiStat.AiCanSpeakThoughts, ref _nkCanSpeakT);
        GiveBack(knight.Stats, CommonStat.CanFace, ref _nkCanFaceT);
        _encounterRerariri.Command(player, new FaceToGoalImpulse(jack.Head.GetTref()));

        var cast = _appResourceRepo.Prefabs.JackHexCastFx;
        var style = jack.StyleSource.Style;
        // The effect is sustained, so its token has to be kept: DoShot6dot2 needs it to stop the
        // loop.
        _jackHypnoCastFxToken = _fxFactory
            .Do(
                _encounterWorld,
                cast.PrimeLoopAtPawnFxs.Id,
                new SustainedFx.Model(jack.DeliveryOrigin.GetTref(), style, ScalingMode.Override, 0.2f)
            )
            .Some();
        // The other end of the same cast, placed on the knight's centre of mass but drawn in
        // Jack's style, with a scale of 1 against 0.2 at Jack's end.
        _nutKnightHypnoCastFxToken = _fxFactory
            .Do(
                _encounterWorld,
                cast.PrimeLoopAtAimFxs.Id,
                new SustainedFx.Model(knight.Anatomy.CenterOfMass, style, ScalingMode.Override, 1)
            )
            .Some();
        var origin = jack.DeliveryOrigin.GetTref().Some<ITref>();
        // Built first because the intro request below takes it as its last argument: the intro
        // plays once and the loop follows it.
        var loop = new AudioAppAudioArrayRequest(
            _appResourceRepo.Audio.JackCastPrimeLoop,
            1,
            VolumeChannel.NeutralTeamHexFx,
            AudioProtocol.Loop,
            origin
        );
        // One token is kept for the intro together with its loop, and consuming it is how
        // DoShot6dot2 ends the sound.
        _jackHypnoCastAudioToken = _audio
            .Do(
                new AudioAppAudioArrayRequest(
                    _appResourceRepo.Audio.JackCastPrimeIntro,
                    1,
                    VolumeChannel.NeutralTeamHexFx,
                    AudioProtocol.Once,
                    origin,
                    loop
                )
            )
            .Some();
        Wait(2, r);
    }

    /// <summary>
    /// Only prolongs the trance by a second; the loops started in DoShot6 keep running.
    /// </summary>
    private void DoShot6dot1(IFailableRequest r)
    {
        Note(" cam checks out nut knight being hypnotized");
        Wait(1, r);
    }

    private void DoShot6dot2(IFailableRequest r)
    {
        Note(" beat showing the hypnotized nut knight");
        var (jack, player, knight) = (Jack, Player, Knight);
        // The loops are released before the outro sound and effects below are started, so that
        // they do not play on underneath them.
        _jackHypnoCastFxToken = _jackHypnoCastFxToken.Consume();
        _nutKnightHypnoCastFxToken = _nutKnightHypnoCastFxToken.Consume();
        _jackHypnoCastAudioToken = _jackHypnoCastAudioToken.Consume();
        _upperUiT.End(_uiTransit.Hide(ScreenPos.Up));
        player.Animator.DoEmoteEnd();

        var cast = _appResourceRepo.Prefabs.JackHexCastFx;
        var style = jack.StyleSource.Style;
        var origin = jack.DeliveryOrigin.GetTref();
        // If there is no outro clip to pick, the step goes on without the sound.
        if (cast.PrimeOutroAudio.TryGetRandomVal(out var outro))
            _audio.Do(new AudioClipRequest(outro, VolumeChannel.NeutralTeamHexFx, origin.Some<ITref>()));
        _fxFactory.Do(_encounterWorld, cast.PrimeOutroAtPawnFxi.Id, new ImpulseFx.Model(origin, style));
        _fxFactory.Do(
            _encounterWorld,
            cast.PrimeOutroAtAimFxi.Id,
            new ImpulseFx.Model(knight.Anatomy.CenterOfMass, style)
        );
        // Fades the player out but leaves the pawn in the world, so DoShot6dot5 can still refill
        // its health. DoShot7 fades it in again.
        player.Anatomy.ForeachZaz(zaz => zaz.AnimInvisibilityLerp.Set(1, Timing.NormalEase.Some<ILerp>()));

        var board = _encounterWorld.BoardSpace;
        // The context starts out from the knight alone. Its origin is then replaced with Jack's
        // delivery point, so that the board position and the hit transform describe a cast
        // travelling from Jack to the knight.
        var context = EncounterHitContext.FromAndTo(knight, ImpulseCause.ImportantGameMechanic) with
        {
            OriginTref = origin,
            OriginBoardPos = board.RoundToBs(origin.Position),
            ToTref = knight.Anatomy.CenterOfMass,
            ChunkId = board.DefaultChunkId,
            BoardFace = BoardRowFace.Positive,
            HitT = HitTransform.FromOriginAndTarget(origin, knight.Anatomy.CenterOfMass),
            Style = _appResourceRepo.Palette.StatGroupStagedMuddle,
            Sender = default,
        };
        // Both impulses ignore clashes and crits, so the scripted result does not hang on the
        // stats the two pawns happen to have.
        var hit = new EncounterHit(
            HitConfig.DefaultFriendly,
            new StatStagedAddImpulse(
                StagedStat.Muddle,
                0,
                0,
                10,
                false,
                ClashMode.Ignore,
                AttackDefenseClash.Fresh,
                ImpulseCritConfig.Ignored
            ),
            new InterruptImpulse(10000, false, ClashMode.Ignore, AttackDefenseClash.Fresh, ImpulseCritConfig.Ignored)
        );
        // Swaps the knight from the encounter flag to the map flag, the same pair that SetUpKnight
        // gave him before the fight.
        knight.Animator.Set(AnimParam.IsInEncounter, false, AnimLogProtocol.LogIfMissing);
        knight.Animator.Set(AnimParam.IsInMap, true, AnimLogProtocol.LogIfMissing);
        knight.Animator.DoHitReactHeavy();
        // The AI is withheld before the hit is delivered, so the knight is already out of its
        // control when the muddle and the interrupt arrive.
        Withhold(knight.Stats, AiStat.AiEnabled, ref _nkCanAiT);
        _encounterRerariri.Do(context, hit);
        Wait(0.5f, r);
    }

    /// <summary>Jack turns on the spot, level with the ground, to face a point.</summary>
    private void TurnJackTo(Vector3 target)
    {
        // Target minus Jack points from him to the target; the other way round he would turn his
        // back. Flattening drops any difference in height, so a target two units above him does
        // not tilt him.
        var jack = Jack;
        jack.RotLerper.Set(
            Quaternion.Facing((target - jack.Transform.Position).Flat()),
            Timing.LongEase,
            AnimProtocol.Do
        );
    }
}
