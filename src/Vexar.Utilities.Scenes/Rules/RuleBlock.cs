namespace Vexar.Utilities;

/// <summary>
/// Holds the rules of one chassis and ticks them in the order they were added. A tick is cut short after the rule
/// that leaves the chassis invalid or the encounter clock paused.
/// </summary>
public sealed class RuleBlock : IRuleBlock, IDisposable
{
    [ResolveStatic]
    private IEncounterClock? _encounterClock = null;

    private readonly List<IRule> _allRules = [];
    private readonly List<IFrameTickingRule> _frameTickingRules = [];
    private readonly List<IFixedTickingRule> _fixedTickingRules = [];
    private readonly List<IClockTickingRule> _clockTickingRules = [];
    private readonly List<IGizmoDrawingRule> _gizmoDrawingRules = [];
    private readonly HashSet<Type> _existingUniqueRules = [];
    private readonly IRuleChassis _chassis;

    public RuleBlock(IRuleChassis chassis)
    {
        Resolve.Auto(this);
        _chassis = chassis;
    }

    public IEnumerable<string> GetAllRuleTypes() => _allRules.Select(rule => rule.GetType().Name);

    public IEnumerable<IRule> GetAllRules() => _allRules;

    public bool CanAddRule(Type ruleType) => !_existingUniqueRules.Contains(ruleType);

    /// <summary>A second rule of a unique class is dropped without being disposed.</summary>
    public void AddRule(IRule rule)
    {
        if (rule is IUniqueRule && !_existingUniqueRules.Add(rule.GetType()))
            return;

        _allRules.Add(rule);
        if (rule is IFrameTickingRule frameTicking)
            _frameTickingRules.Add(frameTicking);
        if (rule is IFixedTickingRule fixedTicking)
            _fixedTickingRules.Add(fixedTicking);
        if (rule is IClockTickingRule clockTicking)
            _clockTickingRules.Add(clockTicking);
        if (rule is IGizmoDrawingRule gizmoDrawing)
            _gizmoDrawingRules.Add(gizmoDrawing);
    }

    public void RemoveRule(IRule rule)
    {
        _existingUniqueRules.Remove(rule.GetType());
        _allRules.Remove(rule);
        if (rule is IFrameTickingRule frameTicking)
            _frameTickingRules.Remove(frameTicking);
        if (rule is IFixedTickingRule fixedTicking)
            _fixedTickingRules.Remove(fixedTicking);
        if (rule is IClockTickingRule clockTicking)
            _clockTickingRules.Remove(clockTicking);
        if (rule is IGizmoDrawingRule gizmoDrawing)
            _gizmoDrawingRules.Remove(gizmoDrawing);
    }

    public void FrameTick(float tickScale) =>
        Tick(_frameTickingRules, static (rule, scale) => rule.FrameTick(scale), tickScale);

    public void FixedTick() => Tick(_fixedTickingRules, static (rule, _) => rule.FixedTick());

    public void ClockTick() => Tick(_clockTickingRules, static (rule, _) => rule.ClockTick());

    public void DrawGizmos()
    {
        for (var i = 0; i < _gizmoDrawingRules.Count; i++)
            _gizmoDrawingRules[i].DrawGizmos();
    }

    /// <summary>Disposes every rule and leaves the block empty.</summary>
    public void Dispose()
    {
        // Each rule leaves the list before it ends, as it may remove or add others on its way out.
        while (_allRules is [var rule, ..])
        {
            RemoveRule(rule);
            rule.Dispose();
        }
    }

    // By position over the live list, because rules add and remove rules while they tick.
    private void Tick<TRule>(List<TRule> rules, Action<TRule, float> tick, float tickScale = 0f)
    {
        for (var i = 0; i < rules.Count; i++)
        {
            tick(rules[i], tickScale);
            if (!_chassis.IsValid || _encounterClock is { IsPaused: true })
                return;
        }
    }
}
