namespace Vexar.Core.Ui;

/// <summary>One option of the player's directory: an icon and a label, lit while its screen is the one open.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerNavigationOptionWidget : MControllerBehaviour<PlayerNavigationOptionWidget.Model>
{
    internal VexarButton _selectButton = null!;
    internal IUiTextLerper _labelText = null!;
    internal Image _iconImage = null!;
    internal ICanLerp<Color> _iconImageLerper = null!;

    private CancelBundle _cancels = new();

    /// <summary>Whether the option's screen is the one open: false from each set until it is marked.</summary>
    [NotCopied]
    public bool IsCurrentlySelected;

    public override void Set(Model m)
    {
        base.Set(m);
        _iconImage.Sprite = m.Icon;
        IsCurrentlySelected = false;
        _cancels.Clear();
        _cancels += m.Label.Bind(label => _labelText.TextLerp.Set(label), BindProtocol.CallNow);
    }

    /// <summary>A selected option cannot be pressed: its screen is already open.</summary>
    public void SetCurrentlySelected(bool isSelected, AnimProtocol p)
    {
        if (NoM)
            return;
        IsCurrentlySelected = isSelected;
        _selectButton.SetIsInteractable(!isSelected, p);
        var color = isSelected ? M.SelectedColor : M.DeselectedColor;
        _iconImageLerper.Set(color, Timing.ShortEase, p);
        _labelText.ColorLerp.Set(color, Timing.ShortEase.Some<ILerp>(), p);
    }

    public void Select()
    {
        if (HasM)
            M.OnSelect();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(Select);
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _cancels.Clear();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Bindable<string> Label;
        public readonly Sprite? Icon;
        public readonly Color SelectedColor;
        public readonly Color DeselectedColor;
        public readonly Action OnSelect;

        public Model(Bindable<string> label, Sprite? icon, Color selectedColor, Color deselectedColor, Action onSelect)
        {
            Label = label;
            Icon = icon;
            SelectedColor = selectedColor;
            DeselectedColor = deselectedColor;
            OnSelect = onSelect;
        }
    }
}
