namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its own step sounds and effects, a random one of each for every step.</summary>
[BoundToRuleModel(typeof(HasSpecialFootstepRuleModel))]
public sealed class HasSpecialFootstepRule : SpecialFootstepRule<HasSpecialFootstepRuleModel>
{
    private readonly bool _useStepAudio;
    private readonly bool _useStepFx;

    public HasSpecialFootstepRule(IPawnChassis chassis, HasSpecialFootstepRuleModel m)
        : base(chassis, m)
    {
        if (m.Sounds is null)
        {
            Log.Error($"{chassis.LocalizedTitle} {nameof(HasSpecialFootstepRule)} sounds is null");
            return;
        }

        if (m.Sounds.Length > 0)
        {
            TakeOverSounds();
            _useStepAudio = true;
        }
        // Without taking over the default effect, the rule has no place for its own.
        if (m.OverrideDefaultFx && m.FxiIds.Length > 0)
        {
            TakeOverFx();
            _useStepFx = true;
        }
        Subscribe(OnChassisFootstep);
    }

    private void OnChassisFootstep(AnimFootstep step)
    {
        if (step.Foot is not (FootstepFoot.Left or FootstepFoot.Right))
        {
            Log.Error(
                $"{nameof(HasSpecialFootstepRule)}::OnChassisFootstep could not handle {nameof(FootstepFoot)} '{step.Foot}'"
            );
            return;
        }
        if (!TryGetFoot(step, out var foot))
        {
            Log.Error(
                $"{Chassis.LocalizedTitle} {nameof(HasSpecialFootstepRule)} could not find foot node for step: '{step}'"
            );
            return;
        }

        if (_useStepAudio)
        {
            if (StepSounds.HasRandomValOut(out var clip))
                PlayClip(clip, foot);
            else
                Log.Error(
                    $"{nameof(HasSpecialFootstepRule)}::OnChassisFootstep could not get value from _stepSounds '{StepSounds}'"
                );
        }
        if (_useStepFx)
            PlayFx(M.FxiIds.Random(), foot);
    }
}
