namespace Vexar.Core.Ui;

/// <summary>
/// What the icon and text buttons of the inspect pop-up share: a press runs the action through one request, and the
/// button stays busy until it is answered. An answer that comes after the button has been lent to another pop-up is
/// not that pop-up's to hear.
/// </summary>
public abstract class InspectItemActionButtonWidget<T> : MControllerBehaviour<T>, IInspectItemActionWidget
    where T : struct, IFlowModel
{
    internal VexarButton _selectButton = null!;

    private bool _isInteractable;
    private bool _isBusy;

    public SubEvent<bool> OnIsBusyChanged { get; } = new();
    public SubEvent<InspectItemActionResult> OnSelectionResult { get; } = new();
    public bool IsBusy => _isBusy;
    public bool IsInteractable => _isInteractable;

    public override void Set(T m)
    {
        base.Set(m);
        (_isInteractable, _isBusy) = (true, false);
        Refresh(AnimProtocol.Skip);
    }

    public void SetInteractable(bool isInteractable, AnimProtocol p)
    {
        _isInteractable = isInteractable;
        Refresh(p);
    }

    protected abstract void Select(Request<InspectItemActionResult> request);

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(() =>
        {
            if (NoM)
                return;
            SetBusy(true);
            Refresh(AnimProtocol.Do);
            var pressedUnder = MId;
            Select(
                new(result =>
                {
                    if (HasM && pressedUnder == MId)
                        OnAnswered(result);
                })
            );
        });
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
}

/// <summary>An action shown as an icon, such as the bin.</summary>
public sealed class InspectItemActionIconWidget : InspectItemActionButtonWidget<InspectItemActionIconWidget.Model>
{
    internal Image _image = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _image.Sprite = m.Icon;
    }

    protected override void Select(Request<InspectItemActionResult> request) => M.OnSelect(request);

    public readonly record struct Model(string Title, Sprite Icon, Action<Request<InspectItemActionResult>> OnSelect)
        : IFlowModel;
}

/// <summary>An action shown as a call to action in a colour of its own.</summary>
public sealed class InspectItemActionTextWidget : InspectItemActionButtonWidget<InspectItemActionTextWidget.Model>
{
    internal UiTextLerper _text = null!;
    internal ImageColorLerper[] _colorLerpers = [];

    public override void Set(Model m)
    {
        base.Set(m);
        foreach (var lerper in _colorLerpers)
            lerper.Set(m.Color);
        _text.TextLerp.Set(m.CallToActionTitle);
    }

    protected override void Select(Request<InspectItemActionResult> request) => M.OnSelect(request);

    public readonly record struct Model(
        string CallToActionTitle,
        Color Color,
        Action<Request<InspectItemActionResult>> OnSelect
    ) : IFlowModel;
}

/// <summary>Empty room in the row of actions.</summary>
public sealed class InspectItemActionSpacerWidget
    : MControllerBehaviour<InspectItemActionSpacerWidget.Model>,
        IInspectItemActionWidget
{
    public SubEvent<bool> OnIsBusyChanged { get; } = new();
    public SubEvent<InspectItemActionResult> OnSelectionResult { get; } = new();

    public void SetInteractable(bool isInteractable, AnimProtocol p) { }

    public readonly record struct Model : IFlowModel;
}
