namespace Vexar.Core.Ui;

/// <summary>Asks for a text. Its opener judges every change, now or later.</summary>
public sealed class PopUpInputFieldViewController : PopUpInputViewController<PopUpInputFieldViewController.Model>
{
    internal TextField _inputField = null!;
    internal Label _placeholderText = null!;
    internal SceneObject _isBusyGo = null!;
    private int _lastValidation;

    public override void Set(Model m)
    {
        _inputField.Text = "";
        base.Set(m);
        Present(m.EmblemFromPool, m.Title, m.Message, m.GoBack);
        _placeholderText.Text = m.PlaceholderText;
        RefreshForNewResultText(AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _inputField.Changed += _ => RefreshForNewResultText(AnimProtocol.Do);
        // Enter in the field sends it as Confirm would, and is refused as Confirm is while the text is not valid.
        _inputField.Submitted += _ =>
        {
            if (HasM)
                _confirmAction.Press();
        };
    }

    // The pop-up asks for one text, so its field takes the keys as it opens, unless something else already holds them.
    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        if (HasM && UiInput.Selected is null)
            _inputField.Focus();
    }

    protected override void Confirm(Request request) => M.OnConfirmed(_inputField.Text, request);

    private void RefreshForNewResultText(AnimProtocol protocol)
    {
        if (!HasM)
            return;
        _confirmAction.SetInteractable(false, protocol);
        _isBusyGo.SetActive(true);

        // A slow verdict on an earlier text must not let the present one through.
        var validation = ++_lastValidation;
        M.OnValidate(
            _inputField.Text,
            new Request<ValidationResult>(result =>
            {
                if (HasM && validation == _lastValidation)
                    RefreshForValidation(result);
            })
        );
    }

    private void RefreshForValidation(ValidationResult result)
    {
        _isBusyGo.SetActive(false);
        ShowValidity(result.IsValid, AnimProtocol.Do);
        _feedbackText.TextLerp.Set("", result.IsValid ? "" : result.Feedback, Timing.NormalEase);
    }

    public readonly record struct Model(
        IAssetPoolResult<IEmblemWidget> EmblemFromPool,
        string Title,
        Option<string> Message,
        string PlaceholderText,
        Action<string, IRequest<ValidationResult>> OnValidate,
        Action<string, IRequest> OnConfirmed,
        UiGoBack GoBack
    ) : IFlowModel;
}
