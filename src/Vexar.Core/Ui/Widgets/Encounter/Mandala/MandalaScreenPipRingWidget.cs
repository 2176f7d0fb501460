namespace Vexar.Core.Ui;

/// <summary>A row of pips, such as the mana pool: filled from the left, with those that a cast would spend lit up.</summary>
public sealed class MandalaScreenPipRingWidget : BaseMandalaScreenRingWidget
{
    private static readonly ILerp LazyFillLerp = new EaseLerp(3);

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTransform _pipLayout = null!;

    private readonly List<AssetPoolResult<MandalaScreenPipWidget>> _pips = [];
    private readonly LerpHandler<float> _lazyFill = new(float.Lerp, 0);
    private float _lastFill;

    private MandalaPipRing Ring => (MandalaPipRing)M.Ring;

    /// <summary>One pip's part of a fill. The curve moves fast at both ends, so that a nearly full pip is not taken for a full one.</summary>
    public static float ShareOf(float fill, int pip) => CurvePipFill(Maths.Clamp01(fill - pip));

    /// <summary>r^(2/3) / (r^(2/3) + (1 - r)^(2/3)), for a remainder r from 0 to 1.</summary>
    public static float CurvePipFill(float r)
    {
        var (filled, left) = (MathF.Pow(r, 2f / 3), MathF.Pow(1 - r, 2f / 3));
        return filled / (filled + left);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        if (m.Ring is not MandalaPipRing ring)
        {
            RejectRing();
            return;
        }

        _lazyFill.Set(_lastFill = ring.Fill.Now);
        Cancels += ring.TitleText.Bind(RefreshTitle, BindProtocol.CallNow);
        Cancels += ring.Icon.Bind(RefreshTitle, BindProtocol.CallOnChange);
        Cancels += ring.Pips.Bind(OnPipsChanged, BindProtocol.CallNow);
        Cancels += ring.Fill.Bind(OnFillChanged, BindProtocol.CallOnChange);
        foreach (var highlight in new[] { ring.HighlightStart, ring.HighlightEnd, ring.HighlightScale })
            Cancels += highlight.Bind(RefreshHighlights, BindProtocol.CallOnChange);
    }

    protected override void OnStep()
    {
        base.OnStep();
        var lazyFill = _lazyFill.Tick(FrameTime.Delta);
        for (var i = 0; i < _pips.Count; i++)
            PipAt(i)?.SetLazyFill(ShareOf(lazyFill, i));
    }

    protected override void DisposeM()
    {
        _pips.ConsumeAndClear();
        base.DisposeM();
    }

    private MandalaScreenPipWidget? PipAt(int index) => _pips[index].Fab.ValOr(null);

    private bool IsHighlighted(int pip) =>
        Ring.HighlightScale.Now > 0 && Ring.HighlightStart.Now <= pip && pip <= Ring.HighlightEnd.Now;

    private void RefreshTitle()
    {
        var title = Ring.TitleText.Now.SomeIf(!string.IsNullOrWhiteSpace(Ring.TitleText.Now));
        _titleText.ShowIfAny(title);
        _iconImage.ShowIfAny(title.HasVal ? default : Ring.Icon.Now);
    }

    private void OnPipsChanged(MandalaPip[] pips)
    {
        if (pips.Length == _pips.Count)
        {
            for (var i = 0; i < pips.Length; i++)
            {
                if (PipAt(i) is { } widget && widget.CurrentPip != pips[i])
                    widget.SetPip(pips[i], AnimProtocol.Do);
            }

            return;
        }

        _pips.ConsumeAndClear();
        foreach (var (i, pip) in pips.Index())
        {
            var model = new MandalaScreenPipWidget.Model(
                pip,
                IsHighlighted(i),
                ShareOf(_lastFill, i),
                ShareOf(_lazyFill.Current, i)
            );
            _pips.Add(_pools.GetForUi(_appResourceRepo.Widgets.MandalaScreenPip.Id, _pipLayout, model));
        }
    }

    private void OnFillChanged(float fill)
    {
        for (var i = 0; i < _pips.Count; i++)
            PipAt(i)?.SetFill(ShareOf(fill, i));
        if (fill < _lastFill)
            _lazyFill.Set(MathF.Max(_lazyFill.Current, _lastFill), fill, LazyFillLerp);
        _lastFill = fill;
    }

    private void RefreshHighlights()
    {
        for (var i = 0; i < _pips.Count; i++)
            PipAt(i)?.SetIsHighlighted(IsHighlighted(i), AnimProtocol.Do);
    }
}
