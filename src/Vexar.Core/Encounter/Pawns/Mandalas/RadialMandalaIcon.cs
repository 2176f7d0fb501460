namespace Vexar.Core.Encounter;

/// <summary>A badge at the rim of a radial mandala: a dial, an icon, and a short label if there is one.</summary>
public sealed class RadialMandalaIcon : MControllerBehaviour<RadialMandalaIcon.Model>
{
    private const float Orbit = 1.2f;
    private const float LeastFill = 0.05f;

    internal UiTransform _rectTransform = null!;
    internal Vector3Lerper _positionLerper = null!;
    internal FloatLerper _scaleLerper = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconImageGo = null!;
    internal Image _bigIconImage = null!;
    internal SceneObject _bigIconImageGo = null!;
    internal Image _fillImage = null!;
    internal UiTextLerper _labelText = null!;
    internal SceneObject _labelGo = null!;

    // Either may be left out of a badge, which then keeps its authored colour.
    internal ImageColorLerper? _fillBackImageColorLerper;
    internal ImageColorLerper? _fillImageColorLerper;
    internal Button _selectButton = null!;

    private MandalaVisibility _currentVis;
    private CancelBundle _iconCancels = new();
    private Option<IAssetRef<Sprite>> _currentIcon;
    private Option<string> _currentLabel;

    /// <summary>The shown icon's identifier; empty while none is shown.</summary>
    public Guid Id { get; private set; }

    /// <summary>The eight bindings to the shown icon.</summary>
    public CancelBundle Cancels { get; private set; } = new();

    public override void Set(Model m)
    {
        base.Set(m);
        var icon = m.Subject;
        Id = icon.Id;
        _selectButton.SceneObject.SetActive(m.OnSelected.HasVal);
        Transform.LocalEuler = new(0, 180, 0);
        _currentVis = m.InitialVis;
        Cancels.Clear();
        Cancels += icon.NormalizedPosition.Bind(OnNormalizedPositionChanged, BindProtocol.CallNow);
        Cancels += icon.Fill.Bind(OnFillChanged, BindProtocol.CallNow);
        Cancels += icon.RelativeScale.Bind(OnRelativeScaleChanged, BindProtocol.CallNow);
        Cancels += icon.Label.Bind(OnLabelChanged, BindProtocol.CallNow);
        Cancels += icon.FillColor.Bind(OnFillColorChanged, BindProtocol.CallNow);
        Cancels += icon.BackgroundColor.Bind(OnBackgroundColorChanged, BindProtocol.CallNow);
        Cancels += icon.FillSprite.Bind(OnFillSpriteChanged, BindProtocol.CallNow);
        Cancels += icon.BackgroundSprite.Bind(OnBackgroundSpriteChanged, BindProtocol.CallNow);
    }

    /// <summary>Also remembers the visibility, so that a later change of scale keeps to it.</summary>
    public void RefreshForVisibility(MandalaVisibility visibility)
    {
        _currentVis = visibility;
        RefreshScale(M.Subject.RelativeScale.Now, visibility);
    }

    public void OnSelectClicked()
    {
        if (HasM && M.OnSelected.HasValOut(out var onSelected))
            onSelected();
    }

    public void RefreshScale(float relativeScale, MandalaVisibility vis)
    {
        var target = vis switch
        {
            MandalaVisibility.Hidden or MandalaVisibility.Minimized => 0,
            MandalaVisibility.Visible => relativeScale,
            _ => Unhandled.Case(nameof(RadialMandalaIcon), vis, 1f),
        };
        _scaleLerper.Set(target, Timing.NormalEase);
    }

    public void RefreshLabelAndIcon()
    {
        if (!_currentLabel.HasValOut(out var label) || string.IsNullOrWhiteSpace(label))
        {
            ShowLabel(false);
            _labelText.TextLerp.Set("");
        }
        else
        {
            ShowLabel(true);
            _labelText.TextLerp.Set(label);
        }

        if (!_currentIcon.HasValOut(out var sprite))
        {
            _iconImageGo.SetActive(false);
            _bigIconImageGo.SetActive(false);
            return;
        }
        _iconCancels += sprite.RegisterValidChange(OnIconSpriteValid);
    }

    // A label sits beside the small icon; without one the large icon fills the badge.
    private void ShowLabel(bool hasLabel)
    {
        _labelGo.SetActive(hasLabel);
        _iconImageGo.SetActive(hasLabel);
        _bigIconImageGo.SetActive(!hasLabel);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
    }

    protected override void DisposeM()
    {
        Id = Guid.Empty;
        Cancels.Clear();
        _iconCancels.Clear();
        (_currentLabel, _currentIcon) = (default, default);
        base.DisposeM();
    }

    private void OnNormalizedPositionChanged(Vector2 place)
    {
        if (M.CanMove)
            _positionLerper.Set(new Vector3(place * Orbit, 0), Timing.NormalEase);
    }

    // An empty icon still shows a sliver of its dial.
    private void OnFillChanged(float fill) => _fillImage.FillAmount = MathF.Max(fill, LeastFill);

    private void OnRelativeScaleChanged(float relativeScale) => RefreshScale(relativeScale, _currentVis);

    private void OnLabelChanged(string? label)
    {
        _currentLabel = label.SomeNotNull();
        RefreshLabelAndIcon();
    }

    private void OnFillSpriteChanged(IAssetRef<Sprite>? sprite)
    {
        _currentIcon = sprite.SomeNotNull();
        RefreshLabelAndIcon();
    }

    // The badge's back is drawn by its dial; a background sprite has nowhere to go.
    private void OnBackgroundSpriteChanged(IAssetRef<Sprite>? sprite) { }

    private void OnFillColorChanged(Color color) => _fillImageColorLerper?.Set(color);

    private void OnBackgroundColorChanged(Color color) => _fillBackImageColorLerper?.Set(color);

    private void OnIconSpriteValid(Sprite loaded) => _iconImage.Sprite = _bigIconImage.Sprite = loaded;

    /// <summary>An icon, and whether the badge follows its place on the rim.</summary>
    /// <param name="Size">Asked by the mandala; the badge keeps its own rectangle.</param>
    public readonly record struct Model(
        MandalaIcon Subject,
        MandalaVisibility InitialVis,
        float Size,
        bool CanMove,
        Option<Action> OnSelected = default
    ) : IFlowModel;
}
