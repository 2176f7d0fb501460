/*
 * Plays step sounds and effects from two lists, and sends a payload hit each time the primary list
 * has been stepped through. The constructor takes the cycle length from the primary list and does
 * not subscribe when that list is empty. On each step the handler plays from the lists in use,
 * moves their indices, and then advances a separate cycle counter that decides when DoPayload
 * runs. The payload is aimed by the first origin solver and the first target solver of the model.
 * Dispose ends the wiring before it releases the clips.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Plays a pawn's step sounds and effects in a cycle, one list in order and the other in order or at random, and
/// sends a hit from one of its places to another each time the cycle comes round.
/// </summary>
[BoundToRuleModel(typeof(HasSpecialFootstepSequenceWithPayloadRuleModel))]
public sealed class HasSpecialFootstepSequenceWithPayloadRule
    : PawnRuleController<HasSpecialFootstepSequenceWithPayloadRuleModel>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    // The resolver fills the content repository with the rest, though a step reads nothing from it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;
    private AssetSetRef<AudioClip> _stepSounds = AssetSetRef<AudioClip>.Empty;
    private PreventToken _stepAudioPrevention;
    private PreventToken _stepFxPrevention;

    private readonly bool _useStepAudio;
    private readonly bool _useStepFx;
    /// <summary>
    /// Counts steps within the cycle, apart from the two list indices, which wrap by their own
    /// lengths.
    /// </summary>
    private int _sequenceIndex;
    /// <summary>
    /// Length of the primary list, set once in the constructor. With three primary clips, the first
    /// two steps raise the counter to 1 and 2, and the third raises it to 3, which sends the
    /// payload and starts again from 0.
    /// </summary>
    private int _sequenceLength;
    private int _soundsIndex;
    private int _fxiIndex;

    public HasSpecialFootstepSequenceWithPayloadRule(
        IPawnChassis chassis,
        HasSpecialFootstepSequenceWithPayloadRuleModel m
    )
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        if (m.Sounds.Length > 0)
        {
            _stepSounds = SpecialFootsteps.TakeOverSounds(m, _wiring, _assetRepo, ref _stepAudioPrevention);
            if (m.PrimaryPlayList == FootstepPlaylist.Sounds)
                _sequenceLength = m.Sounds.Length;
            _useStepAudio = true;
        }
        else if (m.PrimaryPlayList == FootstepPlaylist.Sounds)
        {
            LogEmptyPrimary(" Sounds is empty, ");
            return;
        }

        if (m.FxiIds.Length > 0)
        {
            // The rule's own effects play whether or not the default effect is silenced, so with
            // the override off a step can show both.
            if (m.OverrideDefaultFx)
                SpecialFootsteps.TakeOverFx(_wiring, ref _stepFxPrevention);
            if (m.PrimaryPlayList == FootstepPlaylist.Fx)
                _sequenceLength = m.FxiIds.Length;
            _useStepFx = true;
        }
        else if (m.PrimaryPlayList == FootstepPlaylist.Fx)
        {
            LogEmptyPrimary(" FxiIds is empty, ");
            return;
        }

        _sequenceIndex = 0;
        _cancels += SpecialFootsteps.Subscribe(chassis, _wiring, OnChassisFootstep);
    }

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
        _stepSounds.Dispose();
    }

    private void OnChassisFootstep(AnimFootstep step)
    {
        if (step.Foot is not (FootstepFoot.Left or FootstepFoot.Right))
            throw new UnhandledCaseException<FootstepFoot>(step.Foot);
        // A step without a foot node returns before the indices and the counter move, so it does
        // not bring the payload nearer.
        if (!SpecialFootsteps.TryGetFoot(Chassis, step, out var foot))
        {
            Log.Info(
                $"{Chassis.LocalizedTitle} {nameof(HasSpecialFootstepSequenceWithPayloadRule)} could not find foot node for step: '{step}'"
            );
            return;
        }

        var inOrder = M.OtherPlaylistProtocol == FootstepSequencePlayProtocol.PlayInSequence;
        if (_useStepAudio)
        {
            if (M.PrimaryPlayList == FootstepPlaylist.Sounds || inOrder)
            {
                // A clip that has not loaded yet is skipped, but keeps its turn.
                if (_stepSounds.HasValAtIndexOut(_soundsIndex, out var clip))
                    SpecialFootsteps.PlayClip(_audio, _audioMix, Chassis, clip, foot);
                // The index moves outside the check above, which keeps the clips in step with the
                // cycle when one is missing.
                _soundsIndex = (_soundsIndex + 1) % M.Sounds.Length;
            }
            else if (_stepSounds.HasRandomValOut(out var clip))
                SpecialFootsteps.PlayClip(_audio, _audioMix, Chassis, clip, foot);
        }
        if (_useStepFx)
        {
            // The primary list is always in order; the other follows only when the protocol says
            // so. A secondary list keeps its place across cycles: four primary sounds with three
            // effects in order play effects 0, 1, 2, 0, and the next cycle opens with effect 1.
            if (M.PrimaryPlayList == FootstepPlaylist.Fx || inOrder)
            {
                SpecialFootsteps.PlayFx(_fxFactory, M, M.FxiIds[_fxiIndex], foot);
                _fxiIndex = (_fxiIndex + 1) % M.FxiIds.Length;
            }
            else
                SpecialFootsteps.PlayFx(_fxFactory, M, M.FxiIds.Random(), foot);
        }

        // Reached even when no clip could be played, since the cycle counts steps and not sounds.
        if (++_sequenceIndex < _sequenceLength)
            return;
        _sequenceIndex = 0;
        DoPayload();
    }

    private void DoPayload()
    {
        // Checked at the end of each cycle and not in the constructor, so a missing end is logged
        // once per cycle while the steps go on playing.
        if (M.PayloadOrigin is [])
        {
            LogEmptyPayloadEnd(nameof(M.PayloadOrigin));
            return;
        }
        if (M.PayloadTarget is [])
        {
            LogEmptyPayloadEnd(nameof(M.PayloadTarget));
            return;
        }

        var origin = M.PayloadOrigin[0].GetTref(AimContext());
        var target = M.PayloadTarget[0].GetTref(AimContext());
        // The context comes from the wiring, but its ends are replaced by the solved places, and
        // HitT is built from the same pair so that the three agree.
        _encounterRerariri.Do(
            _wiring.PlacedContext(ImpulseCause.Rule) with
            {
                OriginTref = origin,
                ToTref = target,
                HitT = HitTransform.FromOriginAndTarget(origin, target),
            },
            new EncounterHit(M.PayloadConfig, M.Payload)
        );
    }

    /// <summary>
    /// Built anew for each solver, from the aim inputs that the anatomy gives at that moment.
    /// </summary>
    private ResolveAimContext AimContext() =>
        new(
            _encounterWorld,
            Chassis,
            default,
            Chassis.Anatomy.GetHexAimGyroInput().Some(),
            Chassis.Anatomy.GetHexAimRaycastInput().Some()
        );

    private void LogEmptyPrimary(string emptyList) =>
        Log.Error(
            nameof(HasSpecialFootstepSequenceWithPayloadRule)
                + emptyList
                + string.Format("but {0} == {1}", nameof(M.PrimaryPlayList), M.PrimaryPlayList)
        );

    private void LogEmptyPayloadEnd(string end) =>
        Log.Error(string.Format("{0}::{1} failed - {2} is empty", GetType().FullName, nameof(DoPayload), end));
}
