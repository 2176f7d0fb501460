namespace Vexar.Core.Encounter;

/// <summary>A badge at the rim of a radial mandala: a dial, an icon, and a short label if there is one.</summary>
public sealed class RadialMandalaIcon : MControllerBehaviour<RadialMandalaIcon.Model>
{
    private const float Orbit = 1.2f;
    private const float LeastFill = 0.05f;

    internal Vector3Lerper _positionLerper = null!;
    internal FloatLerper _scaleLerper = null!;
    internal Image _iconImage = null!;
    internal Image _bigIconImage = null!;
    internal Image _fillImage = null!;
    internal Image _fillBackImage = null!;
    internal Label _labelText = null!;
    internal Button _selectButton = null!;

    private CancelBundle _cancels = new();
    private CancelToken? _iconCancel;
    private MandalaVisibility _currentVis;

    public Guid Id => HasM ? M.Subject.Id : Guid.Empty;

    public override void Set(Model m)
    {
        base.Set(m);
        var icon = m.Subject;
        _selectButton.SceneObject.SetActive(m.OnSelected.HasVal);
        Transform.LocalEuler = new(0, 180, 0);
        _currentVis = m.InitialVis;
        _scaleLerper.SetTo0();
        _cancels.Clear();
        _cancels += icon.NormalizedPosition.Bind(MoveTo, BindProtocol.CallNow);
        _cancels += icon.Fill.Bind(
            (float fill) => _fillImage.FillAmount = MathF.Max(fill, LeastFill),
            BindProtocol.CallNow
        );
        _cancels += icon.RelativeScale.Bind(RefreshScale, BindProtocol.CallNow);
        _cancels += icon.Label.Bind(RefreshLabelAndIcon, BindProtocol.CallNow);
        _cancels += icon.FillSprite.Bind(RefreshLabelAndIcon, BindProtocol.CallOnChange);
        _cancels += icon.FillColor.Bind((Color color) => _fillImage.Color = color, BindProtocol.CallNow);
        _cancels += icon.BackgroundColor.Bind((Color color) => _fillBackImage.Color = color, BindProtocol.CallNow);
    }

    public void RefreshForVisibility(MandalaVisibility visibility)
    {
        _currentVis = visibility;
        RefreshScale();
    }

    public void OnSelectClicked() => M.OnSelected.ValOr(null)?.Invoke();

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _iconCancel?.Cancel();
    }

    private void MoveTo(Vector2 place)
    {
        if (M.CanMove)
            _positionLerper.Set(new Vector3(place * Orbit, 0), Timing.NormalEase);
    }

    private void RefreshScale() =>
        _scaleLerper.Set(_currentVis == MandalaVisibility.Visible ? M.Subject.RelativeScale.Now : 0, Timing.NormalEase);

    private void RefreshLabelAndIcon()
    {
        var (label, sprite) = (M.Subject.Label.Now, M.Subject.FillSprite.Now);
        var hasLabel = !string.IsNullOrWhiteSpace(label);
        _labelText.Text = hasLabel ? label : "";
        _labelText.SceneObject.SetActive(hasLabel);
        _iconImage.SceneObject.SetActive(sprite is not null && hasLabel);
        _bigIconImage.SceneObject.SetActive(sprite is not null && !hasLabel);
        _iconCancel?.Cancel();
        _iconCancel = sprite?.RegisterValidChange(loaded => _iconImage.Sprite = _bigIconImage.Sprite = loaded);
    }

    /// <summary>An icon, and whether the badge follows its place on the rim.</summary>
    public readonly record struct Model(
        MandalaIcon Subject,
        MandalaVisibility InitialVis,
        float Size,
        bool CanMove,
        Option<Action> OnSelected = default
    ) : IFlowModel;
}
