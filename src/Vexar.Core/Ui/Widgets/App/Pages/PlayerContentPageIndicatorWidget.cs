namespace Vexar.Core.Ui;

/// <summary>One dot of a row of pages: lit for the page in view, and a way to it when pressed.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerContentPageIndicatorWidget : MControllerBehaviour<PlayerContentPageIndicatorWidget.Model>
{
    internal Image _iconImage = null!;
    internal Button _selectButton = null!;
    internal Image _activePageSprite = null!;
    internal Image _inactivePageSprite = null!;

    public void SetPageIsActive(bool isActive) =>
        _iconImage.Sprite = (isActive ? _activePageSprite : _inactivePageSprite).Sprite;

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelect();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Action OnSelect;

        public Model(Action onSelect)
        {
            OnSelect = onSelect;
        }
    }
}
