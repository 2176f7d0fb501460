namespace Vexar.Core.Ui;

/// <summary>A challenge rating as a row of the fewest marks, which pop in one at a time. It can only be raised.</summary>
public sealed class ChallengeIndicatorWidget : MControllerBehaviour<ChallengeIndicatorWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private readonly List<AssetPoolRef> _pips = [];
    private int _current;
    private int _target;
    private float _timeSinceLastPip;
    private float _timeBetweenPips;

    public override void Set(Model m)
    {
        base.Set(m);
        _current = _target = 0;
        SetChallenge(m.InitialChallenge, 0, AnimProtocol.Skip);
    }

    public void SetChallenge(int targetChallenge, float time, AnimProtocol p)
    {
        if (targetChallenge == _current)
            return;

        (_target, _timeSinceLastPip, _timeBetweenPips) = (targetChallenge, 0, time / Math.Max(targetChallenge, 1));
        while (p == AnimProtocol.Skip && _current < _target)
            AddPip();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _current >= _target)
            return;

        _timeSinceLastPip += FrameTime.Delta;
        if (_timeSinceLastPip > _timeBetweenPips)
        {
            _timeSinceLastPip = 0;
            AddPip();
        }
    }

    protected override void DisposeM() => _pips.ConsumeAndClear();

    private void AddPip()
    {
        var (id, worth) = PinChallengeRatingWidget.LargestWithin(_target - _current, _appResourceRepo.Widgets);
        _current += worth;
        var loan = _pools.GetForUi(id, Transform, new PinChallengeRatingWidget.Model());
        _pips.Add(loan.Ref);
        // A pip that has just been made is not placed until the layout runs, so the effect plays on the row.
        loan.RegisterValidChange(_ =>
            _fxFactory.DoUi(
                _appResourceRepo.Prefabs.FxiUiGoBackExit.Id,
                new ImpulseFx.Model(new StaticTref(Transform.Position + AppConsts.UiFxOffset), HexStyle.ErrorDefault)
            )
        );
    }

    public readonly record struct Model(int InitialChallenge) : IFlowModel;
}
