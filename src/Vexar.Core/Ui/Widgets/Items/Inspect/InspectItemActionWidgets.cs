namespace Vexar.Core.Ui;

// The icon and text buttons of the inspect pop-up each run their action through a request and stay busy until it is
// answered. One request, made when the button wakes, serves every press; an answer frees the button and is passed on,
// whether or not a press is waiting for it.

/// <summary>An action shown as an icon, such as the bin.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemActionIconWidget
    : MControllerBehaviour<InspectItemActionIconWidget.Model>,
        IInspectItemActionWidget
{
    internal Image _image = null!;
    internal VexarButton _selectButton = null!;

    public SubEvent<bool> OnIsBusyChanged { get; } = new();
    public SubEvent<InspectItemActionResult> OnSelectionResult { get; } = new();

    [NotCopied]
    public bool IsInteractable;

    [NotCopied]
    public bool IsBusy;

    private Request<InspectItemActionResult> _selectRequest = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        (IsInteractable, IsBusy) = (true, false);
        Refresh(AnimProtocol.Skip);
        _image.Sprite = m.Icon;
    }

    public void SetInteractable(bool isInteractable, AnimProtocol p)
    {
        IsInteractable = isInteractable;
        Refresh(p);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
        _selectRequest = new(OnAnswered);
    }

    private void OnSelectClicked()
    {
        if (NoM)
            return;
        SetBusy(true);
        Refresh(AnimProtocol.Do);
        M.OnSelect(_selectRequest);
    }

    private void OnAnswered(InspectItemActionResult result)
    {
        SetBusy(false);
        Refresh(AnimProtocol.Do);
        OnSelectionResult.Invoke(result);
    }

    private void SetBusy(bool isBusy)
    {
        if (IsBusy == isBusy)
            return;
        IsBusy = isBusy;
        OnIsBusyChanged.Invoke(isBusy);
    }

    private void Refresh(AnimProtocol p) => _selectButton.SetIsInteractable(IsInteractable && !IsBusy, p);

    public readonly record struct Model : IFlowModel
    {
        public Model(string title, Sprite icon, Action<Request<InspectItemActionResult>> onSelect)
        {
            Title = title;
            Icon = icon;
            OnSelect = onSelect;
        }

        /// <summary>The action's title, carried for the pop-up; the button shows only its icon.</summary>
        public readonly string Title;
        public readonly Sprite Icon;

        /// <summary>Runs the action, and answers the request when it is done.</summary>
        public readonly Action<Request<InspectItemActionResult>> OnSelect;
    }
}

/// <summary>An action shown as a call to action in a colour of its own.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemActionTextWidget
    : MControllerBehaviour<InspectItemActionTextWidget.Model>,
        IInspectItemActionWidget
{
    internal VexarButton _selectButton = null!;
    internal UiTextLerper _text = null!;
    internal ImageColorLerper[] _colorLerpers = [];

    private bool _isInteractable;
    private bool _isBusy;
    private Request<InspectItemActionResult> _selectRequest = null!;

    public SubEvent<bool> OnIsBusyChanged { get; } = new();
    public SubEvent<InspectItemActionResult> OnSelectionResult { get; } = new();

    public override void Set(Model m)
    {
        base.Set(m);
        (_isInteractable, _isBusy) = (true, false);
        Refresh(AnimProtocol.Skip);
        foreach (var lerper in _colorLerpers)
            lerper.Set(m.Color);
        _text.TextLerp.Set(m.CallToActionTitle);
    }

    public void SetInteractable(bool isInteractable, AnimProtocol p)
    {
        _isInteractable = isInteractable;
        Refresh(p);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
        _selectRequest = new(OnAnswered);
    }

    private void OnSelectClicked()
    {
        if (NoM)
            return;
        SetBusy(true);
        Refresh(AnimProtocol.Do);
        M.OnSelect(_selectRequest);
    }

    private void OnAnswered(InspectItemActionResult result)
    {
        SetBusy(false);
        Refresh(AnimProtocol.Do);
        OnSelectionResult.Invoke(result);
    }

    private void SetBusy(bool isBusy)
    {
        if (_isBusy == isBusy)
            return;
        _isBusy = isBusy;
        OnIsBusyChanged.Invoke(isBusy);
    }

    private void Refresh(AnimProtocol p) => _selectButton.SetIsInteractable(_isInteractable && !_isBusy, p);

    public readonly record struct Model : IFlowModel
    {
        public Model(string callToActionTitle, Color color, Action<Request<InspectItemActionResult>> onSelect)
        {
            CallToActionTitle = callToActionTitle;
            Color = color;
            OnSelect = onSelect;
        }

        public readonly string CallToActionTitle;

        /// <summary>The tint of the button's images.</summary>
        public readonly Color Color;

        /// <summary>Runs the action, and answers the request when it is done.</summary>
        public readonly Action<Request<InspectItemActionResult>> OnSelect;
    }
}

/// <summary>Empty room in the row of actions.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemActionSpacerWidget
    : MControllerBehaviour<InspectItemActionSpacerWidget.Model>,
        IInspectItemActionWidget
{
    public SubEvent<bool> OnIsBusyChanged { get; } = new();
    public SubEvent<InspectItemActionResult> OnSelectionResult { get; } = new();

    public void SetInteractable(bool isInteractable, AnimProtocol p) { }

    public readonly record struct Model : IFlowModel;
}
