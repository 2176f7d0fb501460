namespace Vexar.Core.Presentation;

/// <summary>A line that swells with a shiver, holds, and thins away.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class FadingLineFxComponent : ClockedFxMono
{
    [BakeLocal]
    internal LineRenderer _line = null!;
    internal float _startWidth = 1;
    internal float _endWidth = 1;
    internal float _fadeTime = 0.666f;
    internal float _endFadeTime = 0.666f;
    internal Vector3 _lineSpasmAxis = new(1, 0, 1);
    internal Curve _lineSpasmOverIndex = Curve.Eased((0, 0), (0.5f, 1), (1, 0));
    internal Curve _lineSpasmOverTime = Curve.Eased((0, 0), (0.5f, 1), (1, 0));
    internal bool _autoStop = false;

    private Vector3[] _baseLinePos = [];

    // The jittered points, written in full before the line takes them.
    private Vector3[] _workingLinePos = [];
    private Phase _phase = Phase.Stopped;
    private float _fadeTimeElapsed;

    /// <summary>Where the line is in its fade; it keeps its own, finer than the shared one.</summary>
    public new enum Phase
    {
        Intro = 0,
        Playing = 1,
        Outro = 2,
        Stopped = 3,
    }

    public override bool IsCleanedUp => _phase == Phase.Stopped || _fadeTime <= _fadeTimeElapsed;

    // Asked for each time the effect plays, so made once.
    [field: NotCopied]
    protected override Renderer[] Renderers => field ??= [_line];

    public override void HandlePlay()
    {
        SceneObject.SetActive(true);
        Enter(Phase.Intro);
        SetWidth(0);
    }

    public override void HandleStop() => Enter(Phase.Outro);

    public override void HandleStopImmediate()
    {
        Enter(Phase.Stopped);
        SetWidth(0);
        SceneObject.SetActive(false);
    }

    public override void Bake()
    {
        base.Bake();
        _baseLinePos = [.. _line.Points];
        _workingLinePos = new Vector3[_baseLinePos.Length];
    }

    protected override void OnStep()
    {
        if (IsClockPaused)
            return;
        switch (_phase)
        {
            case Phase.Intro when Fade(_fadeTimeElapsed / _fadeTime) >= _fadeTime:
                Enter(Phase.Playing);
                SetWidth(1);
                break;
            case Phase.Playing:
                Jitter(1);
                if (_autoStop)
                    HandleStop();
                break;
            case Phase.Outro when Fade(1 - _fadeTimeElapsed / _endFadeTime) >= _endFadeTime:
                HandleStopImmediate();
                break;
        }
    }

    private void Enter(Phase phase) => (_phase, _fadeTimeElapsed) = (phase, 0);

    /// <summary>Shows one frame of a fade, and gives the time that the fade has then taken.</summary>
    private float Fade(float fade)
    {
        SetWidth(fade);
        Jitter(fade);
        return _fadeTimeElapsed += FrameTime.Delta;
    }

    private void SetWidth(float fade) => (_line.StartWidth, _line.EndWidth) = (_startWidth * fade, _endWidth * fade);

    private void Jitter(float fade)
    {
        var strength = _lineSpasmOverTime.Evaluate(1 - fade);
        for (var i = 0; i < _baseLinePos.Length; i++)
        {
            var reach = strength * _lineSpasmOverIndex.Evaluate((float)i / _baseLinePos.Length);
            _workingLinePos[i] = _baseLinePos[i] + VectorMore.Random(_lineSpasmAxis) * reach;
        }
        _line.SetPoints(_workingLinePos);
    }
}
