namespace Vexar.Core.Ui;

/// <summary>A status on the player: a picture in a dial, which makes room for a label when it has one.</summary>
public sealed class MandalaIconWidget : MControllerBehaviour<MandalaIconWidget.Model>
{
    private const float LeastFill = 0.05f;

    internal FloatLerper _scaleLerper = null!;
    internal Vector2Lerper _positionLerper = null!;
    internal LayoutSize _layout = null!;
    internal Image _smallIconImage = null!;
    internal Image _bigIconImage = null!;
    internal Image _fillImage = null!;
    internal Image _backgroundImage = null!;
    internal UiTextLerper _label = null!;
    internal Button _selectButton = null!;

    private CancelBundle _cancels = new();
    private CancelToken? _spriteCancel;
    private Option<string> _currentLabel;
    private Option<IAssetRef<Sprite>> _currentIcon;

    /// <summary>The icon's own id while one is shown, by which the mandala finds the widget of an icon taken away.</summary>
    public Guid Id { get; private set; }

    public FloatLerper ScaleLerper => _scaleLerper;

    public override void Set(Model m)
    {
        base.Set(m);
        var icon = m.Subject;
        Id = icon.Id;
        _layout.MinWidth = _layout.MinHeight = m.Size;
        ((UiTransform)Transform).Size = new(m.Size);
        _label.SetFontSize(MathF.Round(m.Size / 3.5f));
        _selectButton.SceneObject.SetActive(icon.OnSelect.HasVal);
        _scaleLerper.Set(0);
        if (m.CanMove)
            _cancels += icon.NormalizedPosition.Bind(
                (Vector2 place) => _positionLerper.Set(place * 1.2f, Timing.NormalEase),
                BindProtocol.CallNow
            );
        _cancels += icon.Fill.Bind(
            (float fill) => _fillImage.FillAmount = MathF.Max(fill, LeastFill),
            BindProtocol.CallNow
        );
        _cancels += icon.RelativeScale.Bind(
            (float scale) => _scaleLerper.Set(scale, Timing.NormalEase),
            BindProtocol.CallNow
        );
        _cancels += icon.FillColor.Bind((Color color) => _fillImage.Color = color, BindProtocol.CallNow);
        _cancels += icon.BackgroundColor.Bind((Color color) => _backgroundImage.Color = color, BindProtocol.CallNow);
        _cancels += icon.Label.Bind(
            (string text) =>
            {
                _currentLabel = text.SomeIf(text is not null);
                RefreshLabelAndIcon();
            },
            BindProtocol.CallNow
        );
        _cancels += icon.FillSprite.Bind(FollowSprite, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM && M.Subject.OnSelect.HasValOut(out var onSelect))
            onSelect();
    }

    protected override void DisposeM()
    {
        Id = Guid.Empty;
        _cancels.Clear();
        _spriteCancel?.Cancel();
        _spriteCancel = null;
        _currentLabel = default;
        _currentIcon = default;
        base.DisposeM();
    }

    private void FollowSprite(IAssetRef<Sprite>? sprite)
    {
        _currentIcon = sprite is null ? default : sprite.Some();
        // One registration at a time: one more with every refresh would pile up until the widget ends.
        _spriteCancel?.Cancel();
        _spriteCancel = sprite?.RegisterValidChange(_ => RefreshLabelAndIcon());
        RefreshLabelAndIcon();
    }

    private void RefreshLabelAndIcon()
    {
        var text = _currentLabel.ValOr("");
        var hasLabel = !string.IsNullOrWhiteSpace(text);
        var sprite = _currentIcon.HasValOut(out var icon) ? icon.TryGetAsset() : default;
        _label.ShowIfAny(text.SomeIf(hasLabel));
        _smallIconImage.ShowIfAny(hasLabel ? sprite : default);
        _bigIconImage.ShowIfAny(hasLabel ? default : sprite);
    }

    public readonly record struct Model(MandalaIcon Subject, float Size, bool CanMove) : IFlowModel;
}
