/*
 * Shows one MandalaIcon by binding its observable values to lerpers, images and a label. Set sizes
 * the widget and binds with CallNow, so each handler runs at once and again on later changes. The
 * label and sprite handlers store what they get and meet in RefreshLabelAndIcon, which picks the
 * small or the big picture. DisposeM undoes the bindings and clears the stored state before the
 * widget serves another icon.
 */
namespace Vexar.Core.Ui;

/// <summary>A status on the player: a picture in a dial, which makes room for a label when it has one.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetMandala, false)]
public class MandalaIconWidget : MControllerBehaviour<MandalaIconWidget.Model>
{
    /// <summary>
    /// The dial never shows less than this: a fill of 0 or 0.03 is drawn as 0.05, while 0.4 stays
    /// 0.4.
    /// </summary>
    private const float LeastFill = 0.05f;

    internal LayoutSize _layout = null!;
    internal UiTransform _rect = null!;
    internal Vector2Lerper _positionLerper = null!;
    internal FloatLerper _scaleLerper = null!;
    internal Image _smallIconImage = null!;
    internal SceneObject _smallIconGo = null!;
    internal Image _bigIconImage = null!;
    internal SceneObject _bigIconGo = null!;
    internal Image _fillImage = null!;
    internal UiTextLerper _label = null!;
    internal SceneObject _labelGo = null!;

    // Either dial may be drawn in fixed colours, and then has no lerper.
    internal ColorLerper? _fillColorLerper;
    internal ColorLerper? _backgroundColorLerper;
    internal Button _selectButton = null!;

    private CancelBundle _cancels = new();
    /// <summary>
    /// Kept apart from _cancels because it is replaced with each new sprite, while the other
    /// bindings last as long as the model.
    /// </summary>
    private CancelToken? _spriteCancel;
    private Option<string> _currentLabel;
    private Option<IAssetRef<Sprite>> _currentIcon;

    /// <summary>The icon's own id while one is shown, by which the mandala finds the widget of an icon taken away.</summary>
    [NotCopied]
    public Guid Id;

    public FloatLerper ScaleLerper => _scaleLerper;

    public override void Set(Model m)
    {
        base.Set(m);
        var icon = m.Subject;
        Id = icon.Id;
        _layout.MinWidth = _layout.MinHeight = m.Size;
        _rect.Size = new(m.Size);
        // The font follows the icon's size: 64 / 3.5 is about 18.3, which gives 18.
        _label.SetFontSize(MathF.Round(m.Size / 3.5f));
        _selectButton.SceneObject.SetActive(icon.OnSelect.HasVal);
        // Starts from nothing, so that the RelativeScale binding below eases the icon up to its
        // scale.
        _scaleLerper.Set(0);
        _cancels = new([
            icon.NormalizedPosition.Bind(
                (Vector2 place) =>
                {
                    if (M.CanMove)
                        _positionLerper.Set(place * 1.2f, Timing.NormalEase);
                },
                BindProtocol.CallNow
            ),
            icon.Fill.Bind((float fill) => _fillImage.FillAmount = MathF.Max(fill, LeastFill), BindProtocol.CallNow),
            icon.RelativeScale.Bind((float scale) => _scaleLerper.Set(scale, Timing.NormalEase), BindProtocol.CallNow),
            icon.Label.Bind(
                (string text) =>
                {
                    _currentLabel = text.SomeIf(text is not null);
                    RefreshLabelAndIcon();
                },
                BindProtocol.CallNow
            ),
            icon.FillColor.Bind((Color color) => _fillColorLerper?.Set(color), BindProtocol.CallNow),
            icon.BackgroundColor.Bind((Color color) => _backgroundColorLerper?.Set(color), BindProtocol.CallNow),
            icon.FillSprite.Bind(FollowSprite, BindProtocol.CallNow),
            icon.BackgroundSprite.Bind((IAssetRef<Sprite> _) => { }, BindProtocol.CallNow),
        ]);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed on waking and not in Set, so a widget set again does not gain a second
        // handler.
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
        // This registration is outside _cancels; left alive, a late sprite change would redraw a
        // widget that has no model.
        _spriteCancel?.Cancel();
        _spriteCancel = null;
        _currentLabel = default;
        // The next Set runs its label handler before its sprite handler, so an icon kept here
        // would briefly be drawn for the wrong status.
        _currentIcon = default;
        base.DisposeM();
    }

    private void FollowSprite(IAssetRef<Sprite>? sprite)
    {
        _currentIcon = sprite is null ? default : sprite.Some();
        // One registration at a time: one more with every refresh would pile up until the widget ends.
        _spriteCancel?.Cancel();
        _spriteCancel = sprite?.RegisterValidChange(_ => RefreshLabelAndIcon());
        // Called directly as well, because a null sprite registers nothing and the old picture
        // would otherwise stay.
        RefreshLabelAndIcon();
    }

    private void RefreshLabelAndIcon()
    {
        var text = _currentLabel.ValOr("");
        var hasLabel = !string.IsNullOrWhiteSpace(text);
        _labelGo.SetActive(hasLabel);
        _label.TextLerp.Set(hasLabel ? text : "");
        // A picture still loading stays hidden: a pooled icon would otherwise show the last status it drew.
        var sprite = _currentIcon.HasValOut(out var icon) ? icon.TryGetAsset() : default;
        // At most one picture shows. With a loaded sprite, the label "3" selects the small one and
        // a blank label the big one; without a sprite both hide, though the label may still show.
        _smallIconGo.SetActive(hasLabel && sprite.HasVal);
        _bigIconGo.SetActive(!hasLabel && sprite.HasVal);
        if (sprite.HasValOut(out var picture))
            _smallIconImage.Sprite = _bigIconImage.Sprite = picture;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(MandalaIcon subject, float size, bool canMove)
        {
            (Subject, Size, CanMove) = (subject, size, canMove);
        }

        public readonly MandalaIcon Subject;
        public readonly float Size;
        /// <summary>
        /// When false, changes of NormalizedPosition are ignored and the widget stays where its
        /// parent puts it.
        /// </summary>
        public readonly bool CanMove;
    }
}
