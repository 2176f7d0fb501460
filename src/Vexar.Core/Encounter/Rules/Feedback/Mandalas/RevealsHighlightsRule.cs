namespace Vexar.Core.Encounter;

/// <summary>Every so often looks along the camera's centre, and highlights the first thing there that can be.</summary>
[BoundToRuleModel(typeof(RevealsHighlightsRuleModel))]
public sealed class RevealsHighlightsRule : PawnRuleController<RevealsHighlightsRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    private float _timeSinceLastRaycast;
    private ICanHighlight? _currentHighlight;

    public RevealsHighlightsRule(IPawnChassis chassis, RevealsHighlightsRuleModel m)
        : base(chassis, m) => _timeSinceLastRaycast = m.RaycastFrequency;

    public void FrameTick(float tickScale)
    {
        _timeSinceLastRaycast += tickScale;
        if (_timeSinceLastRaycast >= M.RaycastFrequency)
            Look();
    }

    public void EndHighlight()
    {
        _currentHighlight?.EndHighlight();
        _currentHighlight = null;
    }

    private void Look()
    {
        _timeSinceLastRaycast = 0;
        if (_camMaster is null)
            return;
        // Looking away at nothing keeps what was highlighted.
        if (
            Physics.CastRay(
                _camMaster.Main.GetRay(),
                out var hit,
                M.MaxDistance,
                Layers.EncounterHighlightWithObstructorsMask
            ) && hit.Collider.TryGet<ICanHighlight>(out var seen)
        )
            SetHighlight(seen);
    }

    private void SetHighlight(ICanHighlight seen)
    {
        if (seen == _currentHighlight)
            return;
        EndHighlight();
        _currentHighlight = seen;
        seen.BeginHighlight(new(Chassis, EndHighlight));
    }
}
