namespace Vexar.Core.Ui;

/// <summary>
/// The way back in for a forgotten password. This game's server sends no recovery e-mail, so the page tells the player
/// what to do instead and shows neither the address field nor a button to send it.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class IntroForgotPasswordViewController : ViewController<IntroForgotPasswordViewController.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    internal TextField _emailField = null!;
    internal UiTextAndLayoutLerper _emailErrorText = null!;
    internal ActionWidget _confirmAction = null!;
    internal BackWidget _back = null!;
    internal FloatLerper _isBusyImage = null!;

    [field: NotCopied]
    internal CheckedField Email => field ??= new(_emailField, _emailErrorText, _locRepo);

    [NotCopied]
    public bool IsBusy;

    [NotCopied]
    public bool HasValidEmail;

    public override void Set(Model m)
    {
        base.Set(m);
        Email.Clear();
        HasValidEmail = Email.IsValid;
        _confirmAction.Set(ConfirmButton.Model(HasValidEmail, OnConfirmClicked));
        _back.Set(new(m.GoBack, ShowBg: true));
        RefreshUiForBusyState(false, AnimProtocol.Skip);
        _emailField.SceneObject.SetActive(false);
        _confirmAction.SceneObject.SetActive(false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _emailField.EditEnded += OnEmailFieldChanged;
        _emailField.Submitted += TrySend;
    }

    // The form was opened to be typed in, so the keys start in its field rather than nowhere.
    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        CheckedForm.FocusFirst(Email);
    }

    protected override void DisposeM()
    {
        CheckedForm.End(_confirmAction, _back);
        base.DisposeM();
    }

    // Enter in the field presses the button, which then waits for the answer as after a click; an address that cannot
    // be sent keeps the keys, and its line says why.
    private void TrySend(string _)
    {
        if (!HasM || IsBusy)
            return;
        CheckedForm.TrySend([Email], () => OnEmailFieldChanged(Email.Text), _confirmAction);
    }

    // The address is sent as the server keeps it, in lower case.
    private void OnEmailFieldChanged(string _)
    {
        if (!HasM)
            return;
        _emailField.Text = Email.Text.ToLowerInvariant();
        Email.Judge(Email.Text.IsEmail() ? null : AppLocKey.CreateAccount_EmailInvalid);
        HasValidEmail = Email.IsValid;
        RefreshUiForCredentialStateChange(AnimProtocol.Do);
    }

    public void RefreshUiForCredentialStateChange(AnimProtocol protocol) =>
        _confirmAction.SetInteractable(HasValidEmail, protocol);

    private void OnConfirmClicked(Request press)
    {
        if (NoM)
            return;
        RefreshUiForBusyState(true, AnimProtocol.Do);
        var onFinished = M.OnFinished;
        M.RequestSendForgotPasswordEmail(
            Email.Text,
            new FailableRequest(
                () =>
                {
                    press.Respond();
                    onFinished();
                },
                failure =>
                {
                    press.Respond();
                    RefreshUiForBusyState(false, AnimProtocol.Do);
                    _alertUi.Do(failure);
                }
            )
        );
    }

    private void RefreshUiForBusyState(bool isBusy, AnimProtocol protocol)
    {
        IsBusy = isBusy;
        _emailField.IsInteractable = !isBusy;
        _back.SetIsContextBusy(isBusy, Timing.ShortEase, protocol);
        _isBusyImage.Set(isBusy ? 1 : 0, Timing.ShortEase, protocol);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Action<string, IFailableRequest> RequestSendForgotPasswordEmail;
        public readonly Action OnFinished;
        public readonly UiGoBack GoBack;

        public Model(
            Action<string, IFailableRequest> requestSendForgotPasswordEmail,
            Action onFinished,
            UiGoBack goBack
        )
        {
            RequestSendForgotPasswordEmail = requestSendForgotPasswordEmail;
            OnFinished = onFinished;
            GoBack = goBack;
        }
    }
}
