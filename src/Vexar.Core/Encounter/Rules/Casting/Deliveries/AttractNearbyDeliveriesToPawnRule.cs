/*
 * Pulls deliveries in two steps that share _caught: Cast scans a sphere around the pawn and
 * refills the list, and FrameTick pushes what is on it each tick. A delivery that enters between
 * scans waits for the next one, and one that leaves the sphere is still pulled until then.
 */
namespace Vexar.Core.Encounter;

/// <summary>Pulls the deliveries that pass near a pawn towards it, the harder the further off they are.</summary>
public sealed class AttractNearbyDeliveriesToPawnRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public float Radius { get; set; } = 1.5f;
    public float Force { get; set; } = 1;
    public Vector3 ValidAxis { get; set; } = VectorMore.XzPlane;
}

[BoundToRuleModel(typeof(AttractNearbyDeliveriesToPawnRuleModel))]
public sealed class AttractNearbyDeliveriesToPawnRule(IPawnChassis chassis, AttractNearbyDeliveriesToPawnRuleModel m)
    : PawnRuleController<AttractNearbyDeliveriesToPawnRuleModel>(chassis, m),
        IFrameTickingRule
{
    /// <summary>
    /// The wait between scans, in the units of tickScale, so a larger value scans less often.
    /// </summary>
    private const float CastFrequency = 1;
    private const int MostDeliveries = 10;

    private readonly Collider[] _hits = new Collider[25];
    private readonly List<(IDeliveryChassis Body, DeliveryInstanceId Id)> _caught = new(MostDeliveries);
    private float _timeSinceLastCast;

    public void FrameTick(float tickScale)
    {
        _timeSinceLastCast += tickScale;
        if (_timeSinceLastCast > CastFrequency)
            Cast();

        // The offset is divided by Radius, which must not be zero. With Radius 1.5 and Force 1, a
        // delivery 1.5 away along a valid axis gets a push of 1 * tickScale, and one 0.75 away
        // gets half that.
        foreach (var (delivery, id) in _caught)
        {
            // Since the scan, the body may have ended or been lent to another shot.
            if (delivery.IsValid && delivery.InstanceId == id)
                delivery.ApplyForce(
                    (Chassis.Position - delivery.Position) * M.ValidAxis * (M.Force * tickScale / M.Radius)
                );
        }
    }

    private void Cast()
    {
        _timeSinceLastCast = 0;
        _caught.Clear();
        var count = Physics.FindInSphere(Chassis.Position, M.Radius, _hits, Layers.EncounterAnyDeliveryMask);
        for (var i = 0; i < count && _caught.Count < MostDeliveries; i++)
        {
            if (_hits[i].GetInParents<IDeliveryChassis>() is { } delivery)
                _caught.Add((delivery, delivery.InstanceId));
        }
    }
}
