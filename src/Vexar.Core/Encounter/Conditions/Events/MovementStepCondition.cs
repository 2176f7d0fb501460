/*
 * Listens to the step event of the pawn's MovementAwareness stat and reports a place built from
 * the step's position and scale and the pawn's aim.
 */
namespace Vexar.Core.Encounter;

/// <summary>Met at each of the pawn's footsteps, where the foot came down.</summary>
public sealed class MovementStepCondition : IEncounterCondition
{
    public bool UseValidFootFilter { get; set; }
    public FootstepFoot[] ValidFoot { get; set; } = [];

    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext
            .Chassis.Stats.GetEvent(PlayerStat.MovementAwareness, PlayerEvent.StepTaken)
            .Subscribe(
                (MovementAwarenessStatValue.Step step) =>
                {
                    // With the filter on, an empty ValidFoot lets no step through.
                    if (!UseValidFootFilter || ValidFoot.Contains(step.Foot))
                        rContext.ReportAt(
                            new StaticTref(step.Position, rContext.Chassis.Anatomy.Aim, VectorMore.Solid(step.Scale))
                        );
                }
            );
}
