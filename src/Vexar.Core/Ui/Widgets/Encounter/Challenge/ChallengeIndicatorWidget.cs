namespace Vexar.Core.Ui;

/// <summary>A challenge rating as a row of the fewest marks, which pop in one at a time. It can only be raised.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ChallengeIndicatorWidget : MControllerBehaviour<ChallengeIndicatorWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal bool _showLog;

    /// <summary>The row the marks are laid out in.</summary>
    internal UiTransform _rect = null!;

    private readonly List<AssetPoolRef> _pips = [];
    private bool _isChanging;
    private int _current;
    private int _target;
    private float _timeSinceLastPip;
    private float _timeBetweenPips;

    public override void Set(Model m)
    {
        base.Set(m);
        (_isChanging, _timeSinceLastPip, _timeBetweenPips) = (false, 0, 1);
        _current = _target = 0;
        SetChallenge(m.InitialChallenge, 0, AnimProtocol.Skip);
    }

    public void SetChallenge(int targetChallenge, float time, AnimProtocol p)
    {
        if (targetChallenge == _current)
            return;

        (_target, _timeSinceLastPip) = (targetChallenge, 0);
        _timeBetweenPips = targetChallenge >= 1 ? time / targetChallenge : 0;
        switch (p)
        {
            case AnimProtocol.Do:
                _isChanging = true;
                break;
            case AnimProtocol.Skip:
                (_isChanging, _timeBetweenPips) = (false, time);
                while (_current < _target)
                    AddPip();
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::{nameof(SetChallenge)} "
                        + string.Format("could not handle {0} '{1}'", nameof(AnimProtocol), p)
                );
                break;
        }
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !_isChanging)
            return;

        _timeSinceLastPip += FrameTime.Delta;
        if (_timeSinceLastPip > _timeBetweenPips && _current < _target)
        {
            _timeSinceLastPip = 0;
            AddPip();
        }
        // A target below what is shown is never reached by adding, and ends the change as well.
        if (_current >= _target)
            _isChanging = false;
    }

    protected override void DisposeM()
    {
        _pips.ConsumeAndClear();
        base.DisposeM();
    }

    private void AddPip()
    {
        var (id, worth) = ChallengeMarks.LargestWithin(_target - _current, _appResourceRepo.Widgets);
        _current += worth;
        if (_showLog)
            Log.Info($"{GetType().Name}::AddPip worth: {worth}, current: {_current}, target: {_target}");
        var loan = _pools.GetForUi(id, _rect, new PinChallengeRatingWidget.Model(), null);
        _pips.Add(loan.Ref);
        // The pop follows the pip, which the row's layout puts in its place after it is made.
        loan.RegisterValidChange(pip =>
            _fxFactory.DoUi(
                _appResourceRepo.Prefabs.FxiUiGoBackExit.Id,
                new ImpulseFx.Model(new TransformTref(pip.Transform), HexStyle.ErrorDefault)
            )
        );
    }

    public readonly struct Model : IFlowModel
    {
        public Model(int initialChallenge)
        {
            InitialChallenge = initialChallenge;
        }

        public readonly int InitialChallenge;
    }
}
