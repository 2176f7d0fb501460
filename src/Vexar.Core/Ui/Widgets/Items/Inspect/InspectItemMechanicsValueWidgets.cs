/*
 * Draws four kinds of mechanics row: a title with a change and an optional preview, a title with
 * old, delta and new values, two titles side by side, and old, new and delta texts. In each, Set
 * hands the model to the base class, then overwrites the visible parts and folds the row. A click
 * handler subscribed in OnWake later flips _isExpanded and copies it to the additional text's
 * object. The four classes share neither code nor state here, so a change to the folding has to be
 * made in each of them.
 */
namespace Vexar.Core.Ui;

// The rows of mechanics and comparisons are striped on every other row, and a row with more to say opens to say it.

/// <summary>A mechanic as a title and the value it changes by, with what the value will come to.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemMechanicsValueWidget : MControllerBehaviour<InspectItemMechanicsValueWidget.Model>
{
    internal SceneObject _bgImage = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleGo = null!;
    internal UiTextLerper _titleNoIconText = null!;
    internal SceneObject _titleNoIconGo = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal UiTextLerper _modValueText = null!;
    internal UiTextLerper _finalValuePreviewText = null!;
    internal SceneObject _finalValuePreviewGo = null!;

    private bool _canExpand;
    /// <summary>
    /// Mirrors whether _additionalTextGo is active. The click handler flips this flag without
    /// asking the object, so whatever changes one must change the other, or the next click would
    /// seem to do nothing.
    /// </summary>
    private bool _isExpanded;

    /// <summary>
    /// Rewrites the row from the model alone, since the widget may still hold the last model's
    /// texts and an open state. Calling it on an open row therefore folds it.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        _bgImage.SetActive(m.IsEven);
        // Presence is what counts, not length: an additional text that is present but empty still
        // brings up the expand button.
        _canExpand = m.AdditionalText.HasVal;
        _expandButtonGo.SetActive(_canExpand);
        _additionalTextGo.SetActive(false);
        _additionalText.TextLerp.Set(m.AdditionalText | "");
        _isExpanded = false;
        // The two title objects exclude each other. With an icon, _titleGo shows beside it;
        // without one, _titleNoIconGo shows alone.
        _iconGo.SetActive(m.Icon.HasVal);
        _titleGo.SetActive(m.Icon.HasVal);
        _titleNoIconGo.SetActive(!m.Icon.HasVal);
        // Just the visible title is written. If "Armour" with an icon is followed by "Speed"
        // without one, _titleText still holds "Armour", but its object is off; code that shows
        // both titles would have to write both.
        if (m.Icon.HasValOut(out var sprite))
        {
            _iconImage.Sprite = sprite;
            _titleText.TextLerp.Set(m.Title);
        }
        else
            _titleNoIconText.TextLerp.Set(m.Title);
        _modValueText.TextLerp.Set(m.ModValue);
        // The model's colour goes to the change alone; the title and the preview keep their own.
        _modValueText.ColorLerp.Set(m.ModColor);
        _finalValuePreviewGo.SetActive(m.FinalValuePreview.HasVal);
        // Cleared as well as hidden when there is no preview, so no old value is left in the
        // field.
        _finalValuePreviewText.TextLerp.Set(m.FinalValuePreview | "");
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The handler reads M and the flag at the time of the click, so this one subscription
        // serves each model set later.
        _expandButton.OnClicked.Subscribe(OnExpandClicked);
    }

    private void OnExpandClicked()
    {
        // A click can come while no model is set; the row then stays as it is.
        if (NoM)
            return;
        _isExpanded = !_isExpanded;
        _additionalTextGo.SetActive(_isExpanded);
    }

    public readonly record struct Model : IFlowModel
    {
        /// <summary>
        /// The tuple pairs fields and arguments by position. Several are strings, so swapping two
        /// of them on one side still compiles and shows values in the wrong place.
        /// </summary>
        public Model(
            Option<Sprite> icon,
            bool isEven,
            string title,
            Option<string> finalValuePreview,
            string modValue,
            Color modColor,
            Option<string> additionalText
        )
        {
            (Icon, IsEven, Title, FinalValuePreview, ModValue, ModColor, AdditionalText) = (
                icon,
                isEven,
                title,
                finalValuePreview,
                modValue,
                modColor,
                additionalText
            );
        }

        public readonly Option<Sprite> Icon;
        public readonly bool IsEven;
        public readonly string Title;
        public readonly Option<string> FinalValuePreview;
        /// <summary>
        /// Already formatted for display: the widget does no arithmetic on it and does not check it
        /// against the preview.
        /// </summary>
        public readonly string ModValue;
        public readonly Color ModColor;
        public readonly Option<string> AdditionalText;
    }
}

/// <summary>A mechanic compared: the old value, the change and the new value.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemMechanicsCompareValueWidget : MControllerBehaviour<InspectItemMechanicsCompareValueWidget.Model>
{
    internal SceneObject _bgImage = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleGo = null!;
    internal UiTextLerper _titleNoIconText = null!;
    internal SceneObject _titleNoIconGo = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal UiTextLerper _oldValueText = null!;
    internal UiTextLerper _deltaText = null!;
    internal UiTextLerper _newValueText = null!;

    private bool _canExpand;
    private bool _isExpanded;

    /// <summary>
    /// Fills the row in the same order as the single-value row, but with three value texts in place
    /// of the change and its preview.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        _bgImage.SetActive(m.IsEven);
        _canExpand = m.AdditionalText.HasVal;
        _expandButtonGo.SetActive(_canExpand);
        _additionalTextGo.SetActive(false);
        _additionalText.TextLerp.Set(m.AdditionalText | "");
        // Reset along with hiding the text above, so that the first click after Set opens the row
        // rather than folding it.
        _isExpanded = false;
        _iconGo.SetActive(m.Icon.HasVal);
        _titleGo.SetActive(m.Icon.HasVal);
        _titleNoIconGo.SetActive(!m.Icon.HasVal);
        // The icon chooses which title is written as well as which is shown, so the test here must
        // agree with the SetActive calls above.
        if (m.Icon.HasValOut(out var sprite))
        {
            _iconImage.Sprite = sprite;
            _titleText.TextLerp.Set(m.Title);
        }
        else
            _titleNoIconText.TextLerp.Set(m.Title);
        // Three independent strings: for "10", "+5" and "15" nothing here adds up or compares
        // them, so the caller must keep them consistent.
        _oldValueText.TextLerp.Set(m.OldValue);
        _deltaText.TextLerp.Set(m.DeltaValue);
        _newValueText.TextLerp.Set(m.NewValue);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(OnExpandClicked);
    }

    private void OnExpandClicked()
    {
        if (NoM)
            return;
        // Two clicks bring the row back to where it began: false, true, false. The text itself was
        // written by Set and is only shown or hidden here.
        _isExpanded = !_isExpanded;
        _additionalTextGo.SetActive(_isExpanded);
    }

    public readonly record struct Model : IFlowModel
    {
        /// <summary>
        /// Old, delta and new values are neighbouring strings matched by position, so both sides of
        /// the assignment must keep the same order.
        /// </summary>
        public Model(
            Option<Sprite> icon,
            bool isEven,
            string title,
            string oldValue,
            string deltaValue,
            string newValue,
            Color modColor,
            Option<string> additionalText
        )
        {
            (Icon, IsEven, Title, OldValue, DeltaValue, NewValue, ModColor, AdditionalText) = (
                icon,
                isEven,
                title,
                oldValue,
                deltaValue,
                newValue,
                modColor,
                additionalText
            );
        }

        public readonly Option<Sprite> Icon;
        public readonly bool IsEven;
        public readonly string Title;
        public readonly string OldValue;
        public readonly string DeltaValue;
        public readonly string NewValue;
        public readonly Color ModColor;
        public readonly Option<string> AdditionalText;
    }
}

/// <summary>Two texts side by side, the old and the new, each with an aside and a colour of its own if asked.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemMechanicsCompareStringWidget
    : MControllerBehaviour<InspectItemMechanicsCompareStringWidget.Model>
{
    internal SceneObject _bgImage = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;
    internal SceneObject _arrowGo = null!;
    internal UiTextLerper _oldTitleText = null!;
    internal UiTextLerper _oldParentheticalText = null!;
    internal SceneObject _oldParentheticalGo = null!;
    internal ColorLerper _oldBgColorLerper = null!;
    internal SceneObject _oldBgGo = null!;
    internal UiTextLerper _newTitleText = null!;
    internal UiTextLerper _newParentheticalText = null!;
    internal SceneObject _newParentheticalGo = null!;
    internal ColorLerper _newBgColorLerper = null!;
    internal SceneObject _newBgGo = null!;

    private bool _canExpand;
    private bool _isExpanded;

    /// <summary>
    /// Compares two titles, each with an optional aside. The backgrounds are settled in one of two
    /// ways, a shared stripe or a colour for each side, depending on whether the model has a colour
    /// override.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        _canExpand = m.AdditionalText.HasVal;
        _expandButtonGo.SetActive(_canExpand);
        _additionalTextGo.SetActive(false);
        _additionalText.TextLerp.Set(m.AdditionalText | "");
        _isExpanded = false;
        _arrowGo.SetActive(m.ShowArrow);
        _oldTitleText.TextLerp.Set(m.OldTitleText);
        _newTitleText.TextLerp.Set(m.NewTitleText);
        // Sides of their own colours stand for the stripe, whatever the row's place.
        var hasSides = m.Color.HasValOut(out var sides);
        // An even row without side colours shows the stripe, an odd one shows no background, and a
        // row with side colours shows the two side backgrounds whether even or odd.
        _bgImage.SetActive(!hasSides && m.IsEven);
        _oldBgGo.SetActive(hasSides);
        _newBgGo.SetActive(hasSides);
        // Without an override there are no colours to apply; the lerpers keep their last ones,
        // unseen because both side backgrounds were just turned off.
        if (hasSides)
        {
            _oldBgColorLerper.Set(sides.OldBgColor);
            _newBgColorLerper.Set(sides.NewBgColor);
        }

        Aside(_oldParentheticalText, _oldParentheticalGo, m.OldParentheticalText);
        Aside(_newParentheticalText, _newParentheticalGo, m.NewParentheticalText);

        // Shows an aside when present, and otherwise hides it and empties its text. Being static
        // it captures nothing, so each call must pass the text and the object of the same side.
        static void Aside(UiTextLerper text, SceneObject go, Option<string> aside)
        {
            go.SetActive(aside.HasVal);
            text.TextLerp.Set(aside | "");
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(OnExpandClicked);
    }

    private void OnExpandClicked()
    {
        if (NoM)
            return;
        _isExpanded = !_isExpanded;
        _additionalTextGo.SetActive(_isExpanded);
    }

    /// <summary>The backgrounds of the two sides.</summary>
    public readonly record struct ColorOverride(Color OldBgColor, Color NewBgColor)
    {
        /// <summary>
        /// Replaces the text a record struct would build from its members, so printing an override
        /// gives the type's name and not its two colours.
        /// </summary>
        public override string ToString() => GetType().FullName!;
    }

    public readonly record struct Model : IFlowModel
    {
        /// <summary>
        /// Two flags and then several texts of like type are matched by position; a swap of old and
        /// new would compile and turn the comparison round.
        /// </summary>
        public Model(
            bool isEven,
            bool showArrow,
            string oldTitleText,
            string newTitleText,
            Option<string> oldParentheticalText,
            Option<string> newParentheticalText,
            Option<string> additionalText,
            Option<ColorOverride> color
        )
        {
            (
                IsEven,
                ShowArrow,
                OldTitleText,
                NewTitleText,
                OldParentheticalText,
                NewParentheticalText,
                AdditionalText,
                Color
            ) = (
                isEven,
                showArrow,
                oldTitleText,
                newTitleText,
                oldParentheticalText,
                newParentheticalText,
                additionalText,
                color
            );
        }

        public readonly bool IsEven;
        public readonly bool ShowArrow;
        public readonly string OldTitleText;
        public readonly string NewTitleText;
        public readonly Option<string> OldParentheticalText;
        public readonly Option<string> NewParentheticalText;
        public readonly Option<string> AdditionalText;
        /// <summary>
        /// Both sides are coloured or neither is: to tint just one, the caller must still give a
        /// colour for the other.
        /// </summary>
        public readonly Option<ColorOverride> Color;
    }
}

/// <summary>The old text, the new text and what changed between them.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemMechanicsCompareStringWithDeltaWidget
    : MControllerBehaviour<InspectItemMechanicsCompareStringWithDeltaWidget.Model>
{
    internal SceneObject _bgImage = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;
    internal UiTextLerper _oldText = null!;
    internal UiTextLerper _newText = null!;
    internal UiTextLerper _deltaText = null!;

    private bool _canExpand;
    private bool _isExpanded;

    /// <summary>
    /// The plainest of the four: no icon and no optional parts but the additional text, so the
    /// three main texts are written on each call without a test.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        _bgImage.SetActive(m.IsEven);
        _canExpand = m.AdditionalText.HasVal;
        _expandButtonGo.SetActive(_canExpand);
        _additionalTextGo.SetActive(false);
        _additionalText.TextLerp.Set(m.AdditionalText | "");
        // Folding is part of loading: a row reused for another model must not open with the state
        // its last one was left in.
        _isExpanded = false;
        _oldText.TextLerp.Set(m.OldText);
        _newText.TextLerp.Set(m.NewText);
        _deltaText.TextLerp.Set(m.DeltaText);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(OnExpandClicked);
    }

    private void OnExpandClicked()
    {
        if (NoM)
            return;
        // The flag changes first because the next line passes its new value to the object.
        _isExpanded = !_isExpanded;
        _additionalTextGo.SetActive(_isExpanded);
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            bool isEven,
            string oldText,
            string newText,
            string deltaText,
            Option<string> additionalText,
            bool showDeltaArrow
        )
        {
            (IsEven, OldText, NewText, DeltaText, AdditionalText, ShowDeltaArrow) = (
                isEven,
                oldText,
                newText,
                deltaText,
                additionalText,
                showDeltaArrow
            );
        }

        public readonly bool IsEven;
        public readonly string OldText;
        public readonly string NewText;
        /// <summary>
        /// Worked out by the caller; the widget shows it as given and does not derive it from the
        /// old and new texts.
        /// </summary>
        public readonly string DeltaText;
        public readonly Option<string> AdditionalText;
        public readonly bool ShowDeltaArrow;
    }
}
