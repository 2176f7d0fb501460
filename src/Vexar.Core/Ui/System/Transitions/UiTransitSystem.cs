namespace Vexar.Core.Ui;

/// <summary>Advances every running transition once a frame.</summary>
public sealed class UiTransitSystem : Behaviour, IUiTransit, ISystemHasInit
{
    internal Curve _curve = null!;
    internal bool _incrementTimeInFrames = false;
    internal float _time = 0.276f;
    private readonly List<Transition> _transitions = [];
    private Curve _invertedCurve = null!;

    public float Time => _time;

    public void SystemInit() =>
        _invertedCurve = new(_curve.Keys.Reverse().Select(key => new CurveKey(1 - key.Time, key.Value)));

    public Transition Show(string label, ScreenPos from = ScreenPos.Right, float? time = null) =>
        Start(label, new(_curve, time ?? Time), from, ScreenPos.Center);

    public Transition Hide(string label, ScreenPos to = ScreenPos.Left, float? time = null) =>
        Start(label, new(_curve, time ?? Time), ScreenPos.Current, to);

    public Transition GetInvert(Transition t) =>
        Start($"inverted {t.Label}", new(_invertedCurve, t.Lerp.Time), t.Config.To, t.Config.From);

    [CallFromInspector]
    public string LogTransitions() => string.Join('\n', _transitions);

    [CallFromInspector]
    public void FinishAndClearTransitions()
    {
        while (_transitions is [var first, ..])
        {
            _transitions.RemoveAt(0);
            first.OnFinished.Invoke();
        }
    }

    protected override void OnStep()
    {
        var dt = _incrementTimeInFrames ? 1f / 60 : FrameTime.Delta;

        // By index, as a transition that finishes often starts the next.
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            if (transition.Delays <= 0 && transition.State != TransitionState.Finished)
                transition.Tick(dt);
        }

        _transitions.RemoveAll(static transition => transition.State == TransitionState.Finished);
    }

    private Transition Start(string label, CurvedLerp lerp, ScreenPos from, ScreenPos to)
    {
        _transitions.Add(new(label, lerp, new(from, to, true)));
        return _transitions[^1];
    }
}
