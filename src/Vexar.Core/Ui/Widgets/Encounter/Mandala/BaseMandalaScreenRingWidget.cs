namespace Vexar.Core.Ui;

/// <summary>One ring of the player's mandala, unrolled into a band on the screen. Its height is its share of the whole.</summary>
public abstract class BaseMandalaScreenRingWidget : MControllerBehaviour<BaseMandalaScreenRingWidget.Model>
{
    private const float MandalaHeight = 250;

    // Both kinds move their edges over the same short ease, and close them over it too.
    private static readonly ILerp EdgeLerp = new EaseLerp(Timing.ShortTime);

    internal LayoutSize _layout = null!;
    internal FloatLerper _opennessLerper = null!;
    internal UiTextLerper _titleText = null!;
    internal Image _iconImage = null!;

    /// <summary>The ring's identifier while one is bound, by which the mandala finds the band of a ring it loses.</summary>
    public Guid Id;

    // The band's inner and outer edges, eased to each new size and closed to the middle when the band ends.
    protected readonly LerpHandler<float> InnerEdge = new(float.Lerp, 0);
    protected readonly LerpHandler<float> OuterEdge = new(float.Lerp, 0);

    protected CancelBundle Cancels { get; set; } = new();

    /// <summary>The ring's inner edge within the whole mandala. A size past the whole maps past its edge.</summary>
    public virtual float RealInner => Along(M.Ring.NormalizedSizeYMin.Now);

    /// <summary>The ring's outer edge within the whole mandala.</summary>
    public virtual float RealOuter => Along(M.Ring.NormalizedSizeYMax.Now);

    public override void Set(Model m)
    {
        base.Set(m);
        Id = m.Ring.Id;
        _opennessLerper.Set(0, 1, Timing.ShortEase);
        RefreshHeight();
    }

    /// <summary>Both edges close to the middle of the band, and the widget ends when the outer one gets there.</summary>
    public override void End(Action? onFinished)
    {
        if (NoM)
        {
            base.End(onFinished);
            return;
        }
        var middle = RealInner + (RealOuter - RealInner) / 2;
        InnerEdge.Set(middle, EdgeLerp.Some());
        OuterEdge.Set(middle, EdgeLerp.Some(), new Option<Action>(() => base.End(onFinished)));
        // The band is drawn over its rectangle rather than between its edges, so it folds shut as they close.
        _opennessLerper.Set(0, Timing.ShortEase);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            RefreshHeight();
    }

    protected override void DisposeM()
    {
        Cancels.Clear();
        Id = Guid.Empty;
        base.DisposeM();
    }

    protected void RejectRing() =>
        Log.Error($"{GetType().Name}::Set could not handle ring '{M.Ring}' of type '{M.Ring.GetType().Name}'");

    private float Along(float normalized) => M.TotalYMin + (M.TotalYMax - M.TotalYMin) * normalized;

    private void RefreshHeight() => _layout.PreferredHeight = (RealOuter - RealInner) * MandalaHeight;

    /// <summary>
    /// A ring, the mandala's visibility when the widget was made, the widths while visible and minimized, and the range
    /// onto which its normalized edges are mapped.
    /// </summary>
    public readonly record struct Model(
        IMandalaRing Ring,
        MandalaVisibility InitialVisibility,
        float BaseXSize,
        float MinimizedXSize,
        float TotalYMin,
        float TotalYMax
    ) : IFlowModel;
}
