namespace Vexar.Core.Ui;

/// <summary>A pawn's mandala on the screen: a band for each ring and a dial for each icon, as its rules add and remove them.</summary>
public sealed class MandalaScreenWidget : MControllerBehaviour<MandalaScreenWidget.Model>
{
    private const float IconSize = 180;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal FloatLerper _scaleLerper = null!;
    internal UiTransform _ringRoot = null!;
    internal UiTransform _iconRoot = null!;

    private readonly Dictionary<Guid, AssetPoolRef> _rings = [];
    private readonly Dictionary<Guid, AssetPoolResult<MandalaIconWidget>> _icons = [];
    private readonly List<AssetPoolRef> _leavingIcons = [];
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        DisposeM();
        base.Set(m);
        var mandala = m.MandalaBlock;
        _scaleLerper.Set(1);
        _cancels += mandala.OnVisibilityChanged.Subscribe(OnVisibilityChanged);
        _cancels += mandala.OnRingAdded.Subscribe(OnRingAdded);
        _cancels += mandala.OnRingRemoved.Subscribe(OnRingRemoved);
        _cancels += mandala.OnIconAdded.Subscribe(OnIconAdded);
        _cancels += mandala.OnIconRemoved.Subscribe(OnIconRemoved);
        foreach (var ring in mandala.Rings)
            OnRingAdded(ring);
        foreach (var icon in mandala.Icons)
            OnIconAdded(icon);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        foreach (var loan in _rings.Values.Concat(_icons.Values.Select(icon => icon.Ref)))
            loan.Dispose();
        _rings.Clear();
        _icons.Clear();
        _leavingIcons.ConsumeAndClear();
    }

    // The bands span the screen, so the size of the pawn's body has no say in theirs.
    private void OnVisibilityChanged(MandalaVisibility visibility)
    {
        if (visibility == MandalaVisibility.Hidden)
            _scaleLerper.Set(0, Timing.ShortEase);
        else
            _scaleLerper.Set(1, Timing.NormalEase);
    }

    private void OnRingAdded(IMandalaRing ring)
    {
        var (widgets, model) = (_appResourceRepo.Widgets, new BaseMandalaScreenRingWidget.Model(ring));
        if (ring is MandalaRing)
            _rings[ring.Id] = _pools.GetForUi(widgets.MandalaScreenRing.Id, _ringRoot, model).Ref;
        else if (ring is MandalaPipRing)
            _rings[ring.Id] = _pools.GetForUi(widgets.MandalaScreenPipRing.Id, _ringRoot, model).Ref;
        else
            Log.Error($"{GetType().Name}::OnRingAdded cannot handle mandala ring '{ring}' of type '{ring.GetType()}'");
    }

    private void OnRingRemoved(IMandalaRing ring)
    {
        if (_rings.Remove(ring.Id, out var loan))
            loan.Dispose();
    }

    private void OnIconAdded(MandalaIcon icon) =>
        _icons[icon.Id] = _pools.GetForUi(
            _appResourceRepo.Widgets.MandalaScreenIcon.Id,
            _iconRoot,
            new MandalaIconWidget.Model(icon, IconSize, CanMove: false)
        );

    private void OnIconRemoved(MandalaIcon icon)
    {
        if (!_icons.Remove(icon.Id, out var loan))
            return;

        if (!loan.Fab.HasValOut(out var widget))
        {
            loan.Dispose();
            return;
        }

        // Ended first, so that nothing which the icon still does can interrupt its shrinking.
        widget.End();
        _leavingIcons.Add(loan.Ref);
        widget.ScaleLerper.Set(
            0,
            Timing.NearInstantEase,
            () =>
            {
                if (_leavingIcons.Remove(loan.Ref))
                    loan.Dispose();
            }
        );
    }

    /// <param name="ShowName">Carried for the view that shows the mandala; the widget does not read it.</param>
    /// <param name="InnerRadiusOverride">Carried for the view; the widget does not read it.</param>
    /// <param name="OuterRadiusOverride">Carried for the view; the widget does not read it.</param>
    public readonly record struct Model(
        IPawnChassis Pawn,
        IMandala MandalaBlock,
        bool ShowName,
        Option<float> InnerRadiusOverride,
        Option<float> OuterRadiusOverride
    ) : IFlowModel;
}
