/*
 * Draws one tab and reports its clicks. The look depends on three values, chosen, interactable and
 * highlighted, and a change to any of them ends in RefreshUi, which redraws all three. Set must
 * come first, since the setters do nothing without a model; it also binds to the model's highlight
 * flag, and DisposeM drops that binding. A click only calls the model's OnSelect: the tab does not
 * mark itself as chosen but waits for its owner to call SetCurrentlySelected.
 */
namespace Vexar.Core.Ui;

/// <summary>One tab above a sorted list: its text, an optional icon, a colour for chosen or not, and a mark when something in it is new.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerCategoryWidget : MControllerBehaviour<PlayerCategoryWidget.Model>
{
    public const bool AlwaysShowLog = false;

    internal UiTextLerper _text = null!;
    internal VexarButton _selectButton = null!;
    internal Image _selectImage = null!;
    internal Image? _iconImage;
    internal FloatLerper _isHighlightedLerper = null!;

    private string _debugLabel = "";
    private bool _isSelected;
    private bool _isInteractable;
    /// <summary>
    /// Copy of the model's flag as last drawn, written only in RefreshUi; the drop-down reads it to
    /// light its header.
    /// </summary>
    private bool _isShowingHighlight;
    private CancelBundle _highlightCancels = new();

    /// <summary>Switched on in the scene to trace the tab's look as it changes.</summary>
    internal bool _showLog = AlwaysShowLog;

    public string DebugLabel => _debugLabel;
    public bool IsShowingHighlight => _isShowingHighlight;
    internal bool IsSelected => _isSelected;
    internal bool IsInteractable => _isInteractable;
    public bool ShowLog => _showLog;
    /// <summary>
    /// Without a model this gives 0, the same as a real order of 0.
    /// </summary>
    public int Order => HasM ? M.Order : 0;
    public Option<Id<UiCategoryModel>> CatIdO => HasM ? M.CatIdO : default;
    internal string Text => _text.Text;

    public readonly record struct Model : IFlowModel
    {
        public Model(
            string text,
            int order,
            string debugLabel,
            Option<Id<UiCategoryModel>> catIdO,
            Option<Sprite> icon,
            IBindable<bool> isHighlighted,
            Color selectedColor,
            Color deselectedColor,
            Action<Request> onSelect
        )
        {
            Text = text;
            Order = order;
            DebugLabel = debugLabel;
            CatIdO = catIdO;
            Icon = icon;
            IsHighlighted = isHighlighted;
            SelectedColor = selectedColor;
            DeselectedColor = deselectedColor;
            OnSelect = onSelect;
        }

        public readonly string Text;

        public readonly int Order;

        public readonly string DebugLabel;

        public readonly Option<Id<UiCategoryModel>> CatIdO;

        public readonly Option<Sprite> Icon;

        /// <summary>
        /// The tab both watches this value and writes to it in SetIsHighlighted, so others bound to
        /// it see that change too.
        /// </summary>
        public readonly IBindable<bool> IsHighlighted;

        public readonly Color SelectedColor;

        public readonly Color DeselectedColor;

        public readonly Action<Request> OnSelect;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        // Skips the fade, so that a tab used before does not show its former mark fading out.
        _isHighlightedLerper.Set(0, null, AnimProtocol.Skip);
        _debugLabel = m.DebugLabel;
        _text.TextLerp.Set(m.Text, Option<ILerp>.None, AnimProtocol.Skip);
        // These setters need the model that base.Set stores, and they clear whatever state an
        // earlier use left behind.
        SetInteractable(true, AnimProtocol.Skip);
        SetCurrentlySelected(false, AnimProtocol.Skip);
        if (_iconImage.Exists())
        {
            var hasIcon = m.Icon.HasValOut(out var icon);
            // Without an icon the old sprite stays in the image, which is hidden instead.
            if (hasIcon)
                _iconImage.Sprite = icon;
            _iconImage.SceneObject.SetActive(hasIcon);
        }
        // CallNow draws the mark at once instead of at the first change. The value passed is
        // ignored because RefreshUi reads the flag itself.
        _highlightCancels += m.IsHighlighted.Bind((bool _, AnimProtocol p) => RefreshUi(p), BindProtocol.CallNow);
    }

    public void SetIsHighlighted(bool isHighlighted, AnimProtocol anim)
    {
        if (NoM)
            return;
        if (_showLog)
            Log.Info($"{GetType().Name}::SetIsHighlighted @ {_debugLabel} isHighlighted: {isHighlighted}");
        // The flag is kept in the model, not in a field here; the refresh below then draws it with
        // the caller's animation choice.
        M.IsHighlighted.Set(isHighlighted);
        RefreshUi(anim);
    }

    public void SetInteractable(bool isInteractable, AnimProtocol anim)
    {
        if (NoM)
            return;
        _isInteractable = isInteractable;
        RefreshUi(anim);
    }

    public void SetCurrentlySelected(bool isSelected, AnimProtocol anim)
    {
        if (NoM)
            return;
        _isSelected = isSelected;
        RefreshUi(anim);
    }

    /// <summary>The same as a click.</summary>
    public void Select() => OnSelectClicked();

    public override string ToString() => HasM ? $"{GetType().Name} {M.Text}" : $"{GetType().Name} NoM";

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    /// <summary>
    /// A binding left in place would let the former category's flag go on redrawing a tab that has
    /// since been given another model.
    /// </summary>
    protected override void DisposeM() => _highlightCancels.Clear();

    private void OnSelectClicked()
    {
        // An empty Request is enough here, as the selector's handler ignores it and makes its own
        // in Choose.
        if (HasM)
            M.OnSelect(Request.Empty);
    }

    private void RefreshUi(AnimProtocol p)
    {
        if (NoM)
            return;
        // Taken before the drawing below, so IsShowingHighlight and the mark on screen agree.
        _isShowingHighlight = M.IsHighlighted.Now;
        if (_showLog)
            Log.Info(
                $"{GetType().Name}::RefreshUi @ {_debugLabel} refresh ui isSelected: {_isSelected}, isInteractable: {_isInteractable}, is highlighted: {_isShowingHighlight} (M: {M.IsHighlighted.Now})"
            );
        _selectButton.SetIsInteractable(_isInteractable, p);
        // The image's input is switched together with the button, so a locked tab's image takes
        // none either.
        _selectImage.TakesInput = _isInteractable;
        _text.ColorLerp.Set(_isSelected ? M.SelectedColor : M.DeselectedColor, Timing.ShortEase.Some<ILerp>(), p);
        _isHighlightedLerper.Set(_isShowingHighlight ? 1 : 0, Timing.ShortEase, p);
    }
}
