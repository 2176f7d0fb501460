/*
 * Creates transitions and advances them from one list. The Show and Hide overloads fill in a side,
 * a time and a label, and Start adds the result to the list. OnStep then ticks each entry that has
 * no delays and removes it once finished.
 */
namespace Vexar.Core.Ui;

/// <summary>Advances every running transition once a frame.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public class UiTransitSystem : Behaviour, IUiTransit, ISystemHasInit
{
    private readonly List<Transition> _transitions = [];
    internal Curve _curve = null!;

    [ShowOnly]
    private Curve _invertedCurve = null!;

    /// <summary>
    /// Counts each step as a sixtieth of a second whatever the real frame time.
    /// </summary>
    internal bool _incrementTimeInFrames = false;
    internal float _time = 0.276f;

    public float Time => _time;

    /// <summary>
    /// Mirrors the curve in time: a key at 0.2 moves to 0.8 with its value unchanged. Reversing the
    /// order keeps the key times ascending.
    /// </summary>
    public void SystemInit() =>
        _invertedCurve = new(_curve.Keys.Reverse().Select(key => new CurveKey(1 - key.Time, key.Value)));

    public Transition Show() => Show(ScreenPos.Right);

    public Transition Show(ScreenPos from) => Show(from, Time);

    public Transition Show(ScreenPos from, float time) => Show($"show {from}", from, time);

    public Transition Show(string label) => Show(label, ScreenPos.Right, Time);

    public Transition Show(string label, ScreenPos from) => Show(label, from, Time);

    public Transition Show(string label, ScreenPos from, float time) =>
        Start(label, new(_curve, time), from, ScreenPos.Center);

    public Transition Hide() => Hide(ScreenPos.Left);

    public Transition Hide(ScreenPos to) => Hide(to, Time);

    public Transition Hide(ScreenPos to, float time) => Hide($"hide {to}", to, time);

    public Transition Hide(string label) => Hide(label, ScreenPos.Left, Time);

    public Transition Hide(string label, ScreenPos to) => Hide(label, to, Time);

    public Transition Hide(string label, ScreenPos to, float time) =>
        Start(label, new(_curve, time), ScreenPos.Current, to);

    /// <summary>
    /// Starts a second transition of the same length with the ends swapped; the given one is not
    /// stopped.
    /// </summary>
    public Transition GetInvert(Transition t) =>
        Start($"inverted {t.Label}", new(_invertedCurve, t.Lerp.Time), t.Config.To, t.Config.From);

    [CallFromInspector]
    public string LogTransitions() => string.Join('\n', _transitions);

    [CallFromInspector]
    public void FinishAndClearTransitions()
    {
        // After a removal the next entry slides into this index, so it steps on only when a
        // listener has already taken the transition out. Delays are ignored, and transitions
        // started by listeners are finished in the same loop.
        for (var i = 0; i < _transitions.Count; )
        {
            var transition = _transitions[i];
            transition.OnFinished.Invoke();
            if (!_transitions.Remove(transition))
                i++;
        }
    }

    protected override void OnStep()
    {
        var dt = _incrementTimeInFrames ? 1f / 60 : FrameTime.Delta;

        // By index and counting afresh, as a transition that finishes often starts the next, which then runs at once.
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            // A delayed transition stays in the list with its elapsed time unchanged.
            if (transition.Delays > 0)
                continue;
            transition.Tick(dt);
            // Stepping back keeps the next entry from being skipped: with index 2 removed, the old
            // 3 becomes 2 and is visited next.
            if (transition.State == TransitionState.Finished)
                _transitions.RemoveAt(i--);
        }
    }

    private Transition Start(string label, CurvedLerp lerp, ScreenPos from, ScreenPos to)
    {
        _transitions.Add(new(label, lerp, new(from, to, true)));
        return _transitions[^1];
    }
}
