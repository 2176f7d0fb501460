namespace Vexar.Core.Ui;

/// <summary>A row of pips, such as the mana pool: filled from the left, with those that a cast would spend lit up.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetMandala, false)]
public class MandalaScreenPipRingWidget : BaseMandalaScreenRingWidget
{
    private static readonly ILerp LazyFillLerp = new EaseLerp(3);

    /// <summary>How the inner and outer edges move to a new size.</summary>
    public static readonly EaseLerp RadiusLerp = new(Timing.ShortTime);

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal LayoutSize _layout = null!;
    internal UiTransform _pipLayout = null!;
    internal SceneObject _titleLayoutGo = null!;
    internal UiTextLerper _titleText = null!;
    internal Image _iconImage = null!;

    private readonly List<AssetPoolResult<MandalaScreenPipWidget>> _pips = [];
    private readonly LerpHandler<float> _lazyFill = new(float.Lerp, 0);

    // The row's inner and outer edges; each step of theirs sizes the row again.
    private readonly LerpHandler<float> _innerEdge;
    private readonly LerpHandler<float> _outerEdge;
    private CancelBundle _cancels = new();

    // The last fill and lazy fill as they were split over the pips: the whole pips, and the part of the next.
    private float _lastFill;
    private int _lastFillIndex;
    private float _lastFillRemainder;
    private int _lastLazyFillIndex;
    private float _lastLazyFillRemainder;

    /// <summary>Kept for an effect of newly collected pips, which the pips' own full effect makes unneeded.</summary>
    internal int LastCollectedIndex { get; private set; } = -1;

    private MandalaPipRing Ring => (MandalaPipRing)M.Ring;

    /// <summary>
    /// The part of its pip that a remainder r, from 0 to 1, fills: r^(2/3) / (r^(2/3) + (1 - r)^(2/3)). The curve moves
    /// fast at both ends, so that a nearly full pip is not taken for a full one.
    /// </summary>
    public static float CurvePipFill(float r)
    {
        var (filled, left) = (MathF.Pow(r, 2f / 3), MathF.Pow(1 - r, 2f / 3));
        return filled / (filled + left);
    }

    public MandalaScreenPipRingWidget()
    {
        _innerEdge = new(float.Lerp, new Option<Action<float>>(_ => RefreshHeight()), 0, false);
        _outerEdge = new(float.Lerp, new Option<Action<float>>(_ => RefreshHeight()), 0, false);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        // The last fill and the trail stay with a pooled row: a row set again builds its pips on the fill it last drew.
        LastCollectedIndex = -1;
        if (m.Ring is not MandalaPipRing ring)
        {
            Log.Error($"{GetType().Name}::Set could not handle ring '{m.Ring}' of type '{m.Ring.GetType().Name}'");
            return;
        }

        _cancels += ring.TitleText.Bind(RefreshTitle, BindProtocol.CallNow);
        _cancels += ring.Icon.Bind(RefreshTitle, BindProtocol.CallNow);
        _cancels += ring.Pips.Bind(OnPipsChanged, BindProtocol.CallNow);
        _cancels += ring.Fill.Bind((Action<float, AnimProtocol>)OnFillChanged, BindProtocol.CallNow);
        _cancels += ring.HighlightStart.Bind(() => RefreshHighlights(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.HighlightEnd.Bind(() => RefreshHighlights(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.HighlightScale.Bind(() => RefreshHighlights(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMin.Bind(() => OnNormalizedInnerChanged(AnimProtocol.Do), BindProtocol.CallNow);
        _cancels += ring.NormalizedSizeYMax.Bind(() => OnNormalizedOuterChanged(AnimProtocol.Do), BindProtocol.CallNow);
    }

    public virtual void OnNormalizedInnerChanged(AnimProtocol p) =>
        _innerEdge.Set(RealInner, RadiusLerp.Some<ILerp>(), p);

    public virtual void OnNormalizedOuterChanged(AnimProtocol p) =>
        _outerEdge.Set(RealOuter, RadiusLerp.Some<ILerp>(), p);

    /// <summary>Both edges close to the middle of the row, and the widget ends when the outer one gets there.</summary>
    public override void End(Action? onFinished)
    {
        if (NoM)
        {
            base.End(onFinished);
            return;
        }
        var middle = RealInner + (RealOuter - RealInner) / 2;
        _innerEdge.Set(middle, RadiusLerp.Some<ILerp>());
        _outerEdge.Set(middle, RadiusLerp.Some<ILerp>(), new Option<Action>(() => base.End(onFinished)));
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        OnLazyFillChanged(_lazyFill.Tick(FrameTime.Delta));
        _innerEdge.Tick(FrameTime.Delta);
        _outerEdge.Tick(FrameTime.Delta);
        RefreshHeight();
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _pips.ConsumeAndClear();
        base.DisposeM();
    }

    private void RefreshHeight()
    {
        if (HasM)
            _layout.PreferredHeight = (RealOuter - RealInner) * 250;
    }

    private static (int Index, float Remainder) Split(float value)
    {
        var index = (int)MathF.Floor(value);
        return (index, value - index);
    }

    private static float ShareOf(int index, float remainder, int pip) =>
        pip < index ? 1
        : pip == index ? CurvePipFill(remainder)
        : 0;

    private MandalaScreenPipWidget? PipAt(int index) => _pips[index].Fab.ValOr(null);

    private void RefreshTitle()
    {
        var (title, icon) = (Ring.TitleText.Now, Ring.Icon.Now);
        if (!string.IsNullOrWhiteSpace(title))
        {
            _titleLayoutGo.SetActive(true);
            _titleText.SceneObject.SetActive(true);
            _iconImage.SceneObject.SetActive(false);
            _iconImage.Sprite = null;
            _titleText.TextLerp.Set(title);
        }
        else if (icon.HasValOut(out var sprite))
        {
            _titleLayoutGo.SetActive(true);
            _iconImage.SceneObject.SetActive(true);
            _titleText.SceneObject.SetActive(false);
            _iconImage.Sprite = sprite;
            _titleText.TextLerp.Set("");
        }
        else
        {
            _titleLayoutGo.SetActive(false);
            _iconImage.Sprite = null;
            _titleText.TextLerp.Set("");
        }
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
        var (scale, start, end) = (Ring.HighlightScale.Now, Ring.HighlightStart.Now, Ring.HighlightEnd.Now);
        foreach (var (i, pip) in pips.Index())
        {
            var model = new MandalaScreenPipWidget.Model(
                pip,
                scale > 0 && MathF.Floor(start) <= i && i <= MathF.Ceiling(end),
                ShareOf(_lastFillIndex, _lastFillRemainder, i),
                ShareOf(_lastLazyFillIndex, _lastLazyFillRemainder, i)
            );
            _pips.Add(_pools.GetForUi(_appResourceRepo.Widgets.MandalaScreenPip.Id, _pipLayout, model, null));
        }
    }

    private void OnFillChanged(float fill, AnimProtocol p)
    {
        var (index, remainder) = Split(fill);
        for (var i = 0; i < _pips.Count; i++)
            PipAt(i)?.SetFill(ShareOf(index, remainder, i), LazyFillLerp, p);
        // Only a drop moves the trail, from wherever it stands; a rise leaves it behind.
        if (fill < _lastFill)
            _lazyFill.Set(fill, LazyFillLerp.Some(), p);
        (_lastFillRemainder, _lastFillIndex, _lastFill) = (remainder, index, fill);
    }

    private void OnLazyFillChanged(float lazyFill)
    {
        var (index, remainder) = Split(lazyFill);
        for (var i = 0; i < _pips.Count; i++)
            PipAt(i)?.SetLazyFill(ShareOf(index, remainder, i), LazyFillLerp, AnimProtocol.Skip);
        (_lastLazyFillRemainder, _lastLazyFillIndex) = (remainder, index);
    }

    private void RefreshHighlights(AnimProtocol p)
    {
        var (scale, start, end) = (Ring.HighlightScale.Now, Ring.HighlightStart.Now, Ring.HighlightEnd.Now);
        for (var i = 0; i < _pips.Count; i++)
            PipAt(i)?.SetIsHighlighted(scale > 0 && start <= i && end >= i, p);
    }
}
