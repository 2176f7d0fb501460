/*
 * Answers a pawn's footstep animation event with a random clip and a random effect placed at the
 * foot that landed. The constructor decides once which of the two outputs are on and subscribes
 * last, so a null sound list leaves the rule with no step handling. SpecialFootsteps silences the
 * defaults, loads the clips, finds the foot and plays there, and it passes a step on only while
 * the wiring is in play. Dispose ends the wiring before it releases the clips that the step
 * handler draws from.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its own step sounds and effects, a random one of each for every step.</summary>
[BoundToRuleModel(typeof(HasSpecialFootstepRuleModel))]
public sealed class HasSpecialFootstepRule : PawnRuleController<HasSpecialFootstepRuleModel>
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

    public HasSpecialFootstepRule(IPawnChassis chassis, HasSpecialFootstepRuleModel m)
        : base(chassis, m)
    {
        // Must be set before the early return below, because Dispose ends it in every case.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        if (m.Sounds is null)
        {
            Log.Error($"{chassis.LocalizedTitle} {nameof(HasSpecialFootstepRule)} sounds is null");
            return;
        }

        // An empty list leaves the default step sound alone, even when OverrideDefaultSounds is
        // true.
        if (m.Sounds.Length > 0)
        {
            _stepSounds = SpecialFootsteps.TakeOverSounds(m, _wiring, _assetRepo, ref _stepAudioPrevention);
            _useStepAudio = true;
        }
        // Without taking over the default effect, the rule has no place for its own.
        if (m.OverrideDefaultFx && m.FxiIds.Length > 0)
        {
            SpecialFootsteps.TakeOverFx(_wiring, ref _stepFxPrevention);
            _useStepFx = true;
        }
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
        // TryGetFoot treats whatever is not Right as the left foot, so other values have to stop
        // here.
        if (step.Foot is not (FootstepFoot.Left or FootstepFoot.Right))
        {
            Log.Error(
                $"{nameof(HasSpecialFootstepRule)}::OnChassisFootstep could not handle {nameof(FootstepFoot)} '{step.Foot}'"
            );
            return;
        }
        if (!SpecialFootsteps.TryGetFoot(Chassis, step, out var foot))
        {
            Log.Error(
                $"{Chassis.LocalizedTitle} {nameof(HasSpecialFootstepRule)} could not find foot node for step: '{step}'"
            );
            return;
        }

        if (_useStepAudio)
        {
            // A failed pick costs only the sound; the effect below still plays.
            if (_stepSounds.HasRandomValOut(out var clip))
                SpecialFootsteps.PlayClip(_audio, _audioMix, Chassis, clip, foot);
            else
                Log.Error(
                    $"{nameof(HasSpecialFootstepRule)}::OnChassisFootstep could not get value from _stepSounds '{_stepSounds}'"
                );
        }
        // The flag is set only for a list with entries, so Random has something to choose from.
        if (_useStepFx)
            SpecialFootsteps.PlayFx(_fxFactory, M, M.FxiIds.Random(), foot);
    }
}
