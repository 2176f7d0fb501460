namespace Vexar.Core.Encounter;

/// <inheritdoc cref="AttractNearbyDeliveriesDeliveryRule"/>
public sealed class AttractNearbyDeliveriesRuleModel : DeliveryRuleModel
{
    public float Radius { get; set; } = 1.5f;
    public float Force { get; set; } = 1;
    public float ExtraForcePerSubjectSpeed { get; set; }

    /// <summary>The share of any speed gained that is taken back, so that paths bend more than they quicken.</summary>
    public float SpeedNormalization { get; set; } = 0.5f;
    public Vector3 ValidAxis { get; set; } = VectorMore.XzPlane;

    /// <summary>Read by no rule: the rule acts all through the delivery's life.</summary>
    public float Delay { get; set; }

    /// <summary>Read by no rule.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Pulls other deliveries in, all through its life. The pull is hardest at the edge of its reach.</summary>
[BoundToRuleModel(typeof(AttractNearbyDeliveriesRuleModel))]
public sealed class AttractNearbyDeliveriesDeliveryRule(IDeliveryChassis chassis, AttractNearbyDeliveriesRuleModel m)
    : DeliveryRuleController<AttractNearbyDeliveriesRuleModel>(chassis, m),
        IFrameTickingRule,
        IGizmoDrawingRule
{
    private const float CastFrequency = 0.1f;
    private const int MaxHits = 25;
    private const int MaxSubjects = 10;
    private const int SearchMarkSegments = 16;

    private readonly Collider[] _hits = new Collider[MaxHits];
    private readonly List<(AbstractDeliveryChassis Body, DeliveryInstanceId Id)> _subjects = new(MaxSubjects);
    private int _hitCount;
    private float _timeSinceLastCast;

    public void FrameTick(float tickScale)
    {
        _timeSinceLastCast += tickScale;
        if (_timeSinceLastCast > CastFrequency)
            Cast();

        foreach (var (body, id) in _subjects)
        {
            if (!body.IsServing(id))
                continue;
            var speed = body.Speed;
            var strength = (M.Force + speed * M.ExtraForcePerSubjectSpeed) * tickScale / M.Radius;
            body.ApplyForce((Chassis.Position - body.Position) * M.ValidAxis * strength);
            if (M.SpeedNormalization > 0)
                body.LimitVelocity(speed, M.SpeedNormalization);
        }
    }

    /// <summary>A line to each delivery that the last search found.</summary>
    public void DrawGizmos()
    {
        foreach (var (body, id) in _subjects)
            if (body.IsServing(id))
                DebugLines.DrawLine(Chassis.Position, body.Position, Chassis.Style.Color, 0);
    }

    private void Cast()
    {
        _timeSinceLastCast = 0;
        _subjects.Clear();
        _hitCount = Physics.FindInSphere(Chassis.Position, M.Radius, _hits, Layers.EncounterAnyDeliveryMask);
        DebugMore.DrawCircle(Chassis.Position, M.Radius, SearchMarkSegments, Chassis.Style.Color, CastFrequency);

        // Only the first ten found are looked at, whichever of them turn out to be deliveries.
        foreach (var hit in _hits.AsSpan(0, Math.Min(_hitCount, MaxSubjects)))
        {
            if (
                hit.SceneObject.GetInParents<AbstractDeliveryChassis>() is { } body
                && body.InstanceId != Chassis.InstanceId
            )
            {
                _subjects.Add((body, body.InstanceId));
                DebugLines.DrawLine(Chassis.Position, body.Position, Chassis.Style.Color, CastFrequency);
            }
        }
    }
}
