/*
 * Moves one point around a circle about the pin and orders each pawn to drive towards it. The
 * constructor takes radius and direction from the pin's seed, places the point, orders the pawns
 * already there and subscribes to later ones. Each pawn is ordered once: the impulse holds the
 * shared _patrolTref, and FrameTick keeps moving that.
 */
namespace Vexar.Core.Map;

/// <summary>The pin's pawns walk a circle around it.</summary>
public sealed class HasPatrolRuleModel : PinRuleModel
{
    public override int PinRulePriority => 200;

    public float PatrolArea { get; set; } = 50;
    public float PatrolSpeed { get; set; } = 1;
    public string[] TargetPropLabels { get; set; } = [];

    public override string ToString() =>
        $"{nameof(HasPatrolRuleModel)} @ '{TargetPropLabels.ToGroceryList()}' area: {PatrolArea}, speed: {PatrolSpeed}";
}

/// <summary>
/// Sends the pin's pawns after a point that circles the pin. The point follows from the pin's age and seed alone, so a
/// pin built again puts it where it would have been.
/// </summary>
[BoundToRuleModel(typeof(HasPatrolRuleModel))]
public sealed class HasPatrolRule : PinRuleController<HasPatrolRuleModel>, IFrameTickingRule, IGizmoDrawingRule
{
    private const float Tau = 6.2831855f;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    private readonly float _patrolRadius;
    private readonly float _patrolCircumference;
    private readonly float _patrolDir;
    private readonly AdHocTref _patrolTref = new();
    private CancelBundle _cancels = new();

    public HasPatrolRule(IPinChassis chassis, HasPatrolRuleModel m)
        : base(chassis, m)
    {
        _patrolRadius = new Random(chassis.RandSeed).Next(15f, 25f);
        _patrolCircumference = _patrolRadius * Tau;
        _patrolDir = int.IsEvenInteger(chassis.RandSeed) ? 1 : -1;
        // Must come before the pawns are handled, because RefreshPawnPatrol puts each pawn on the
        // point's present position.
        PlacePatrolPoint();
        foreach (var pawn in chassis.Pawns.GetAll())
            RefreshPawnPatrol(pawn);
        _cancels += chassis.Pawns.OnPawnAdded.Subscribe(RefreshPawnPatrol);
    }

    public float PatrolRadius => _patrolRadius;
    public float PatrolDirection => _patrolDir;

    /// <summary>The point's offset from the pin after so many seconds.</summary>
    public Vector3 OffsetAt(float seconds)
    {
        // The factor in brackets is the degrees a second that carry the point 10 units along the
        // circle. With a radius of 20 the circumference is about 125.7, which gives about 28.6
        // degrees a second and a lap in some 12.6 seconds at PatrolSpeed 1; a direction of -1
        // reverses it.
        var degrees = seconds * _patrolDir * (360 * 10 / _patrolCircumference) * M.PatrolSpeed;
        return Quaternion.About(Vector3.Up, degrees) * new Vector3(0, 0, _patrolRadius);
    }

    public void FrameTick(float tickScale) => PlacePatrolPoint();

    public void DrawGizmos()
    {
        GizmosMore.DrawString($"{Chassis.DebugName} patrol tref", _patrolTref.Position, Color.Cyan.Some());
        DebugLines.DrawWireCube(_patrolTref.Position, 1, Color.Cyan, 0);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private void PlacePatrolPoint()
    {
        // The height comes from the map, so without one the point stays where it was.
        if (_mapWorld.MapO.HasVal)
            _patrolTref.Position = _mapWorld.GetWorldPosWithHeight(
                Chassis.Position + OffsetAt(Chassis.TimeSincePinModelSpawn)
            );
    }

    private void RefreshPawnPatrol(IPawnChassis pawn)
    {
        if (!pawn.IsValid)
        {
            Log.Warning($"{nameof(HasPatrolRule)}::RefreshPawnPatrol '{pawn}' @ '{_patrolTref}' is invalid");
            return;
        }
        // The pawn starts on the point itself, so it does not have to catch up from elsewhere.
        pawn.Position = _patrolTref.Position;
        _rerariri.Do(
            EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule),
            new DriveToTrefImpulse(_patrolTref, 0, 0.2f, EndGoalOnceMet: false)
        );
    }
}
