namespace Vexar.Core.Encounter;

/// <summary>
/// Plays a pawn's step sounds and effects in a cycle, one list in order and the other in order or at random, and
/// sends a hit from one of its places to another each time the cycle comes round.
/// </summary>
[BoundToRuleModel(typeof(HasSpecialFootstepSequenceWithPayloadRuleModel))]
public sealed class HasSpecialFootstepSequenceWithPayloadRule
    : SpecialFootstepRule<HasSpecialFootstepSequenceWithPayloadRuleModel>
{
    private readonly bool _useStepAudio;
    private readonly bool _useStepFx;
    private int _sequenceIndex;
    private int _sequenceLength;
    private int _soundsIndex;
    private int _fxiIndex;

    public HasSpecialFootstepSequenceWithPayloadRule(
        IPawnChassis chassis,
        HasSpecialFootstepSequenceWithPayloadRuleModel m
    )
        : base(chassis, m)
    {
        if (m.Sounds.Length > 0)
        {
            TakeOverSounds();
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
            if (m.OverrideDefaultFx)
                TakeOverFx();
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
        Subscribe(OnChassisFootstep);
    }

    private void OnChassisFootstep(AnimFootstep step)
    {
        if (step.Foot is not (FootstepFoot.Left or FootstepFoot.Right))
            throw new UnhandledCaseException<FootstepFoot>(step.Foot);
        if (!TryGetFoot(step, out var foot))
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
                if (StepSounds.HasValAtIndexOut(_soundsIndex, out var clip))
                    PlayClip(clip, foot);
                _soundsIndex = (_soundsIndex + 1) % M.Sounds.Length;
            }
            else if (StepSounds.HasRandomValOut(out var clip))
                PlayClip(clip, foot);
        }
        if (_useStepFx)
        {
            if (M.PrimaryPlayList == FootstepPlaylist.Fx || inOrder)
            {
                PlayFx(M.FxiIds[_fxiIndex], foot);
                _fxiIndex = (_fxiIndex + 1) % M.FxiIds.Length;
            }
            else
                PlayFx(M.FxiIds.Random(), foot);
        }

        if (++_sequenceIndex < _sequenceLength)
            return;
        _sequenceIndex = 0;
        DoPayload();
    }

    private void DoPayload()
    {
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
        Rerariri.Do(
            PlacedContext(ImpulseCause.Rule) with
            {
                OriginTref = origin,
                ToTref = target,
                HitT = HitTransform.FromOriginAndTarget(origin, target),
            },
            new EncounterHit(M.PayloadConfig, M.Payload)
        );
    }

    private ResolveAimContext AimContext() =>
        new(
            World,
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
