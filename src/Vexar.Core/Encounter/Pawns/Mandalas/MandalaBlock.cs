namespace Vexar.Core.Encounter;

/// <summary>The rings and icons of one pawn: it shares the band out among the rings and spreads the icons on arcs.</summary>
public sealed class MandalaBlock : IMandala
{
    private const float MinRelativeThicknessScale = 0.2f;
    private const float IconArc = 210;

    private readonly List<IMandalaRing> _rings = [];
    private readonly List<MandalaIcon> _icons = [];

    // A layer keeps its list when its last icon goes; layers are few and come back.
    private readonly Dictionary<int, List<MandalaIcon>> _iconsByLayer = [];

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

    public MandalaRing.Token Add(MandalaRing ring) => new(AddRing(ring, () => Remove(ring)), ring);

    public MandalaPipRing.Token Add(MandalaPipRing ring) => new(AddRing(ring, () => Remove(ring)), ring);

    public MandalaIcon.Token Add(MandalaIcon icon)
    {
        var layer = _iconsByLayer.TryGetValue(icon.Layer, out var inLayer) ? inLayer : null;
        var count = layer?.Count ?? 0;
        icon.NormalizedPosition.Set(GetPositionForIcon(icon.Layer, count, count + 1));
        _icons.Add(icon);
        if (layer is null)
            _iconsByLayer[icon.Layer] = layer = [];
        layer.Add(icon);
        Announce(OnIconAdded, icon);
        RecalculateIconPositions();
        return new(() => Remove(icon), icon);
    }

    public void Remove(MandalaRing ring) => RemoveRing(ring);

    public void Remove(MandalaPipRing ring) => RemoveRing(ring);

    public void Remove(MandalaIcon icon)
    {
        _icons.Remove(icon);
        if (_iconsByLayer.TryGetValue(icon.Layer, out var layer))
            layer.Remove(icon);
        RecalculateIconPositions();
        Announce(OnIconRemoved, icon);
    }

    public void Dispose()
    {
        _icons.Clear();
        _rings.Clear();
        _iconsByLayer.Clear();
    }

    /// <summary>Answers with what its token does: remove the ring.</summary>
    private Action AddRing(IMandalaRing ring, Action remove)
    {
        // The watch lasts as long as the ring: a change of its thickness lays the band out again even after it left.
        ring.RelativeThickness.Bind((float _, AnimProtocol _) => RecalculateNormalThicks(), BindProtocol.CallOnChange);
        // After the last ring of its priority or below, which is where a stable sort would put it; the list stays
        // the one that Rings hands out.
        _rings.Insert(_rings.FindLastIndex(other => other.Priority <= ring.Priority) + 1, ring);
        Announce(OnRingAdded, ring);
        RecalculateNormalThicks();
        return remove;
    }

    private void RemoveRing(IMandalaRing ring)
    {
        Announce(OnRingRemoved, ring);
        _rings.Remove(ring);
        RecalculateNormalThicks();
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
        // Summed in a double as a query would, without the delegate and the enumerator that one made at each change.
        var sum = 0d;
        foreach (var ring in _rings)
            sum += ThicknessOf(ring);
        var total = (float)sum;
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

    private void RecalculateIconPositions()
    {
        foreach (var (layer, icons) in _iconsByLayer)
        {
            for (var i = 0; i < icons.Count; i++)
                icons[i].NormalizedPosition.Set(GetPositionForIcon(layer, i, icons.Count));
        }
    }

    /// <summary>Spreads a layer's icons along an arc, leaving a gap at each end.</summary>
    private static Vector2 GetPositionForIcon(int layer, int positionInLayer, int numberOfIconsInLayer) =>
        VectorMore.GetPositionForSpread(positionInLayer, numberOfIconsInLayer + 1, IconArc);
}
