namespace Vexar.Core.Encounter;

/// <summary>Every so often looks along the camera's centre, and highlights the first thing there that can be.</summary>
[BoundToRuleModel(typeof(RevealsHighlightsRuleModel))]
public sealed class RevealsHighlightsRule : PawnRuleController<RevealsHighlightsRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    // The look is drawn as a yellow line for whoever watches the debug lines.
    private static readonly Color LookColor = new(1, 0.92156863f, 0.015686275f, 1);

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
        var ray = _camMaster.Main.GetRay();
        DebugMore.DrawRay(ray, M.MaxDistance, LookColor, M.RaycastFrequency);

        // Looking away at nothing keeps what was highlighted.
        if (
            Physics.CastRay(ray, out var hit, M.MaxDistance, Layers.EncounterHighlightWithObstructorsMask)
            && hit.Collider.TryGet<ICanHighlight>(out var seen)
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
