/*
 * Stages the player's arrival as timed steps that end in a fight. The portal effect's token is
 * kept in a field from the step that opens it to the step that closes it, so those two must run in
 * that order. The knight's held-back abilities return in two parts: movement and facing when he
 * turns around, his AI and spoken thoughts only after the conversation. Each step hands its
 * request to a wait, apart from the last, which answers when the talk closes.
 */
namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// The portal opens, the player drops out of it, and the knight takes them for a fiend.
public sealed partial class EnterTheDozurIntroEfgNode
{
    private void Seq1(IFailableRequest r)
    {
        Note(" a portal opens up");
        var portal = Portal;
        PlayAt(_appResourceRepo.Audio.OnboardingPortalOpen, VolumeChannel.LevelFx, portal);
        // The effect is a sustained one, so the token is kept for Seq4 to end it. The waits
        // between come to 1.5 + 0.4 + 0.5, so the portal stays open for about 2.4.
        _portalToken = _fxFactory
            .Do(_encounterWorld, _appResourceRepo.Prefabs.FxsPortal.Id, new SustainedFx.Model(portal, HexStyle.Default))
            .Some();
        CutTo(_etdRig.LookAtPortalCam);
        Wait(1.5f, r);
    }

    private void Seq2(IFailableRequest r)
    {
        Note(" the player falls out of the portal");
        var portal = Portal;
        PlayAt(_appResourceRepo.Audio.OnboardingPortalCrackleElectric, VolumeChannel.LevelFx, portal);
        var player = Player;
        // The player is moved to the floor beneath the portal while still inactive, so they do not
        // show at their old position first.
        if (player.Transform.HasValOut(out var t))
            t.Position = _encounterWorld.BoardSpace.ToFloor(portal.Position);
        player.SetActive(true);
        Emote(player.Animator, EmoteAnimationType.FallFromAbove, loop: true);
        player.Anatomy.DoAnimAlpha(0, 1, Timing.ShortEase, null, AnimProtocol.Do);
        // Turns the player the way their board face points. If the transform, the board stat or
        // its chunk is missing, the old rotation simply stays.
        if (
            player.Transform.HasValOut(out var own)
            && player.Stats.Get(CommonStat.BoardTransform, out var place)
            && _encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk)
        )
            own.Rotation = Quaternion.Facing(chunk.RowFaceToWsForward(place.Face));
        // Faces the player towards the knight and makes him their target override, in one command.
        _encounterRerariri.Command(
            player,
            new FaceToGoalImpulse(Knight.Anatomy.CenterOfMass),
            new SetTargetOverrideImpulse(Knight.GetRef())
        );
        _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.FxiTeleportToStargate.Id,
            new ImpulseFx.Model(portal, Palette.TeleportStyle, ScalingMode.Override, 1.5f)
        );
        CutTo(_etdRig.PlayerFallsOutOfPortalCam);
        Wait(0.4f, r);
    }

    private void Seq3(IFailableRequest r)
    {
        Note(" the player hits ground");
        _camImpulses.Do(
            new CamImpulseRequest(
                CommonCameraImpulse.FallLand,
                Player.Anatomy.CenterOfMass,
                Vector3.UnitY * CommonCameraImpulse.FallLandScale
            )
        );
        Wait(0.5f, r);
    }

    private void Seq4(IFailableRequest r)
    {
        Note(" portal closes");
        PlayAt(_appResourceRepo.Audio.OnboardingPortalClose, VolumeChannel.LevelFx, Portal);
        // Ends the portal effect and stores what is left of the token, so the field no longer
        // holds the live one.
        _portalToken = _portalToken.Consume();
        Wait(2, r);
    }

    private void Seq5(IFailableRequest r)
    {
        Note(" the nut knight turns around");
        var knight = Knight;
        knight.Animator.Set(AnimParam.IsInEncounter, true, AnimLogProtocol.LogIfMissing);
        knight.Animator.Set(AnimParam.IsInMap, false, AnimLogProtocol.LogIfMissing);
        Emote(knight.Animator, EmoteAnimationType.LookAround, loop: true);
        knight.Stats.Set(CommonStat.GlobalSpeedMulti, MultiplierStatValue.One);
        // Facing is returned before the command below asks the knight to turn. The tokens go by
        // reference so that GiveBack can update the fields.
        GiveBack(knight.Stats, AiStat.AiCanReposition, ref _nkCanRepoT);
        GiveBack(knight.Stats, CommonStat.CanFace, ref _nkCanFaceT);
        _encounterRerariri.Command(knight, new FaceToGoalImpulse(Player.Anatomy.CenterOfMass));
        Wait(2, r);
    }

    private void Seq6(IFailableRequest r)
    {
        Note(" the nut knight sees the player getting up and freaks out");
        var (knight, player) = (Knight, Player);
        // Ends the looping fall that Seq2 started, which would otherwise run on into the talk.
        player.Animator.DoEmoteEnd();
        CutTo(_etdRig.TalkToNutKnightCam);
        DoConversation(
            Talk(
                _etdRig.NutKnightSpeaker,
                Line(
                    "EEEK! A HUMAN! A squishy, five-fingered HUMAN!",
                    start: () => knight.Animator.DoPrimeIntro(HexAnimationType.Support, 0)
                ),
                Line(
                    "Begone, fiend! Your kind is not welcome here. For the Dozur, I shall vanquish you. Vigorously!",
                    start: () => Note(" the nut knight starts to attack the player"),
                    end: () => knight.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true)
                )
            ),
            () =>
            {
                // The AI comes back only once the conversation has closed, so the knight cannot
                // act on his own during his lines. Responding last means the next step starts with
                // him fully released and the fight camera chosen.
                GiveBack(knight.Stats, AiStat.AiEnabled, ref _nkCanAiT);
                GiveBack(knight.Stats, AiStat.AiCanSpeakThoughts, ref _nkCanSpeakT);
                CutTo(_etdRig.FightNutKnightCam);
                r.Respond();
            }
        );
    }

    private void PlayAt(AppAudio sound, VolumeChannel channel, ITref at) =>
        _audio.Do(new AudioClipRequest(sound.Val, 1, channel, AudioProtocol.Once, at.Some()));
}
