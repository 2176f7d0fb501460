/*
 * Measures a pawn's movement in two ways that share one MovementAwareness stat. FrameTick renews
 * the distances from the floor position, and OnFootstep adds the distance since the last step to
 * the stepped total, counts the step and raises StepTaken. Each copies the whole value and changes
 * only its own fields, so neither wipes out what the other has stored.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps the record of where a pawn began, how far it has gone and stepped, and tells of each step.</summary>
[BoundToRuleModel(typeof(HasMovementAwarenessRuleModel))]
public sealed class HasMovementAwarenessRule : PawnRuleController<HasMovementAwarenessRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    public HasMovementAwarenessRule(IPawnChassis chassis, HasMovementAwarenessRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Stats.Create(PlayerStat.MovementAwareness, StartsAt(chassis.Anatomy.Floor.Position));
        _cancels += chassis.Anatomy.PawnAnim.AnimEventCrier.OnFootstep.Subscribe(OnFootstep);
    }

    public void FrameTick(float tickScale)
    {
        if (!_wiring.Stats.Get(PlayerStat.MovementAwareness, out var moves))
            return;
        var p = Chassis.Anatomy.Floor.Position;
        // The right-hand sides read the old value, so LastPos there is still the previous tick's
        // position. The total follows the path: 3 units out and 3 straight back add 6, while
        // DistanceFromStart returns to 0.
        _wiring.Stats.Set(
            PlayerStat.MovementAwareness,
            moves with
            {
                DistanceFromStart = Vector3.Distance(p, moves.StartPos),
                DistanceFromLastStep = Vector3.Distance(p, moves.LastStepPos),
                TotalDistanceMoved = moves.TotalDistanceMoved + Vector3.Distance(p, moves.LastPos),
                LastPos = p,
            }
        );
    }

    // Measured from the start, so that a pawn that never moves has moved nowhere.
    private static MovementAwarenessStatValue StartsAt(Vector3 start) =>
        new(start) { LastPos = start, LastStepPos = start };

    private void OnFootstep(AnimFootstep step)
    {
        // Footsteps are ignored while the pawn is out of play; FrameTick has no such check and
        // goes on measuring.
        if (!_wiring.IsInPlay || !_wiring.Stats.Get(PlayerStat.MovementAwareness, out var moves))
            return;
        var q = Chassis.Position;
        // DistanceFromLastStep is the figure left by the latest FrameTick, and the next one
        // measures from the new LastStepPos.
        moves = moves with
        {
            TotalDistanceStepped = moves.TotalDistanceStepped + moves.DistanceFromLastStep,
            LastStepPos = q,
            StepsTaken = moves.StepsTaken + 1,
        };
        // Stored before the event is raised, so a listener that reads the stat finds this step
        // already counted. The first step is number 1.
        _wiring.Stats.Set(PlayerStat.MovementAwareness, moves);
        _wiring
            .Stats.GetEvent(PlayerStat.MovementAwareness, PlayerEvent.StepTaken)
            .Invoke(new MovementAwarenessStatValue.Step(moves.StepsTaken, q, step.Foot, step.Scale));
    }
}
