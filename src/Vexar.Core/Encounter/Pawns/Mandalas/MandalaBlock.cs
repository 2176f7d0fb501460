namespace Vexar.Core.Encounter;

/// <summary>The rings and icons of one pawn: it shares the band out among the rings and spreads the icons on arcs.</summary>
public sealed class MandalaBlock : IMandala
{
    private const float MinRelativeThicknessScale = 0.2f;
    private const float IconArc = 210;

    private readonly List<IMandalaRing> _rings = [];
    private readonly List<MandalaIcon> _icons = [];

    public IEnumerable<IMandalaRing> Rings => _rings;
    public IEnumerable<MandalaIcon> Icons => _icons;
    public MandalaVisibility Visibility { get; private set; } = MandalaVisibility.Hidden;
    public SubEvent<MandalaVisibility> OnVisibilityChanged { get; } = new();
    public SubEvent<IMandalaRing> OnRingAdded { get; } = new();
    public SubEvent<IMandalaRing> OnRingRemoved { get; } = new();
    public SubEvent<MandalaIcon> OnIconAdded { get; } = new();
    public SubEvent<MandalaIcon> OnIconRemoved { get; } = new();
    public SubEvent OnAnyChange { get; } = new();
    public bool IsValid => true;

    public void Show() => SetVisibility(MandalaVisibility.Visible);

    public void Minimize() => SetVisibility(MandalaVisibility.Minimized);

    public void Hide() => SetVisibility(MandalaVisibility.Hidden);

    public MandalaRing.Token Add(MandalaRing ring) => new(AddRing(ring), ring);

    public MandalaPipRing.Token Add(MandalaPipRing ring) => new(AddRing(ring), ring);

    public MandalaIcon.Token Add(MandalaIcon icon)
    {
        _icons.Add(icon);
        RecalculateIconPositions(icon.Layer);
        Announce(OnIconAdded, icon);
        return new(() => Remove(icon), icon);
    }

    public void Dispose()
    {
        _icons.Clear();
        _rings.Clear();
    }

    /// <summary>Answers with the way to remove the ring again.</summary>
    private Action AddRing(IMandalaRing ring)
    {
        var watch = ring.RelativeThickness.Bind(
            (float _, AnimProtocol _) => RecalculateNormalThicks(),
            BindProtocol.CallOnChange
        );
        _rings.Insert(_rings.FindLastIndex(other => other.Priority <= ring.Priority) + 1, ring);
        Announce(OnRingAdded, ring);
        RecalculateNormalThicks();
        return () =>
        {
            watch.Cancel();
            Announce(OnRingRemoved, ring);
            _rings.Remove(ring);
            RecalculateNormalThicks();
        };
    }

    private void Remove(MandalaIcon icon)
    {
        _icons.Remove(icon);
        RecalculateIconPositions(icon.Layer);
        Announce(OnIconRemoved, icon);
    }

    private void SetVisibility(MandalaVisibility visibility)
    {
        Visibility = visibility;
        RecalculateNormalThicks();
        Announce(OnVisibilityChanged, visibility);
    }

    private void Announce<T>(SubEvent<T> change, T subject)
    {
        change.Invoke(subject);
        OnAnyChange.Invoke();
    }

    private void RecalculateNormalThicks()
    {
        var total = _rings.Sum(ThicknessOf);
        if (float.IsNaN(total) || total < MinRelativeThicknessScale)
            total = MinRelativeThicknessScale;

        var edge = 0f;
        foreach (var ring in _rings)
        {
            ring.NormalizedSizeYMin.Set(edge);
            edge += ThicknessOf(ring) / total;
            ring.NormalizedSizeYMax.Set(edge);
        }
    }

    private float ThicknessOf(IMandalaRing ring) =>
        Visibility != MandalaVisibility.Hidden || ring.KeepWhenMinimized ? ring.RelativeThickness.Now : 0;

    private void RecalculateIconPositions(int layer)
    {
        var icons = _icons.FindAll(icon => icon.Layer == layer);
        foreach (var (index, icon) in icons.Index())
            icon.NormalizedPosition.Set(GetPositionForIcon(layer, index, icons.Count));
    }

    /// <summary>Spreads a layer's icons along an arc, leaving a gap at each end.</summary>
    private static Vector2 GetPositionForIcon(int layer, int index, int count) =>
        VectorMore.GetPositionForSpread(index, count + 1, IconArc);
}
