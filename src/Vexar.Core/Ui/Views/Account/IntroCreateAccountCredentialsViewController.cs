namespace Vexar.Core.Ui;

/// <summary>
/// Takes the address and password of a new account, judging each field as the player goes; it can be sent once every
/// field has passed, and is locked while it waits. Its opener registers the account, and shows any refusal.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class IntroCreateAccountCredentialsViewController
    : ViewController<IntroCreateAccountCredentialsViewController.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal TextField _emailField = null!;
    internal TextField _passwordField = null!;
    internal TextField _passwordConfirmField = null!;
    internal UiTextAndLayoutLerper _emailErrorText = null!;
    internal UiTextAndLayoutLerper _passwordErrorText = null!;
    internal UiTextAndLayoutLerper _passwordConfirmErrorText = null!;
    internal FloatLerper _isBusyImage = null!;
    internal ActionWidget _confirmAction = null!;
    internal BackWidget _back = null!;

    [field: NotCopied]
    internal CheckedField Email => field ??= new(_emailField, _emailErrorText, _locRepo);

    [field: NotCopied]
    internal CheckedField Password => field ??= new(_passwordField, _passwordErrorText, _locRepo);

    [field: NotCopied]
    internal CheckedField PasswordConfirm => field ??= new(_passwordConfirmField, _passwordConfirmErrorText, _locRepo);

    /// <summary>The form's fields, each with its line and its verdict, in the order they are filled in.</summary>
    internal CheckedField[] Fields => [Email, Password, PasswordConfirm];

    [NotCopied]
    public bool IsBusy;

    [NotCopied]
    public bool HasValidEmail;

    [NotCopied]
    public bool HasValidPassword;

    [NotCopied]
    public bool HasValidPasswordConfirm;

    public bool HasValidCredentials => HasValidEmail && HasValidPassword && HasValidPasswordConfirm;

    public override void Set(Model m)
    {
        base.Set(m);
        foreach (var field in Fields)
            field.Clear();
        TakeTheVerdicts();
        _confirmAction.Set(ConfirmButton.Model(true, OnConfirmClicked));
        _back.Set(new(m.GoBack, ShowBg: true));
        RefreshUiForBusyState(false, AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _emailField.EditEnded += OnEmailEndEdit;
        _passwordField.EditEnded += OnPasswordEndEdit;
        _passwordField.Changed += OnPasswordFieldChanged;
        _passwordConfirmField.EditEnded += OnPasswordConfirmEndEdit;
        _passwordConfirmField.Changed += OnPasswordFieldChanged;
        foreach (var field in Fields)
            field.Input.Submitted += TrySend;
    }

    // The form was opened to be typed in, so the keys start in its first field rather than nowhere.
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

    // Enter in any field presses the button, which then waits for the answer as after a click. A form that cannot be
    // sent yet judges every field, so that each line says what it still lacks, and hands the keys to the first field
    // that holds it back rather than to nothing.
    private void TrySend(string _)
    {
        if (!HasM || IsBusy)
            return;
        CheckedForm.TrySend(
            Fields,
            () =>
            {
                OnEmailEndEdit(Email.Text);
                OnPasswordEndEdit(Password.Text);
                OnPasswordConfirmEndEdit(PasswordConfirm.Text);
            },
            _confirmAction
        );
    }

    // A change of either password checks both, so that the repeated one follows the first as it is typed.
    private void OnPasswordFieldChanged(string _)
    {
        OnPasswordEndEdit(Password.Text);
        OnPasswordConfirmEndEdit(PasswordConfirm.Text);
    }

    private void OnEmailEndEdit(string _) =>
        Judge(Email, Email.Text.IsEmail() ? null : AppLocKey.CreateAccount_EmailInvalid);

    private void OnPasswordEndEdit(string _) =>
        Judge(
            Password,
            string.IsNullOrWhiteSpace(Password.Text) ? AppLocKey.CreateAccount_PasswordMissing
                : Password.Text.Length < AppConsts.MinimumPasswordCharacters ? AppLocKey.CreateAccount_PasswordShort
                : null
        );

    private void OnPasswordConfirmEndEdit(string _) =>
        Judge(
            PasswordConfirm,
            string.IsNullOrWhiteSpace(PasswordConfirm.Text) ? AppLocKey.CreateAccount_PasswordConfirmationMissing
                : PasswordConfirm.Text != Password.Text ? AppLocKey.CreateAccount_PasswordConfirmationDoesNotMatch
                : null
        );

    private void Judge(CheckedField field, string? complaint)
    {
        if (!HasM)
            return;
        field.Judge(complaint);
        TakeTheVerdicts();
        RefreshUiForCredentialStateChange(AnimProtocol.Do);
    }

    private void TakeTheVerdicts() =>
        (HasValidEmail, HasValidPassword, HasValidPasswordConfirm) = (
            Email.IsValid,
            Password.IsValid,
            PasswordConfirm.IsValid
        );

    public void RefreshUiForCredentialStateChange(AnimProtocol protocol) =>
        _confirmAction.SetInteractable(!IsBusy && HasValidCredentials, protocol);

    private void OnConfirmClicked(Request press)
    {
        if (NoM)
            return;
        RefreshUiForBusyState(true, AnimProtocol.Do);
        var onFinished = M.OnFinished;
        M.RequestAccountCreate(
            new FailableRequest(
                () =>
                {
                    press.Respond();
                    onFinished();
                },
                _ =>
                {
                    press.Respond();
                    RefreshUiForBusyState(false, AnimProtocol.Do);
                    // The opener has shown the refusal, and it has been closed by now.
                    TakeTheKeysBack();
                }
            ),
            new(username: Email.Text, Email.Text, Password.Text)
        );
    }

    /// <summary>
    /// Hands the keys to the address once a refusal has been read and closed, all of it selected to be typed over: it is
    /// what the server refuses, and otherwise the keys went nowhere until a click.
    /// </summary>
    private void TakeTheKeysBack()
    {
        if (HasM && !IsBusy && UiInput.Selected is null && _emailField.SceneObject.IsActiveInHierarchy)
            Email.Input.Focus();
    }

    // The busy state keeps the button as the fields stand; the button's own request holds it while the form waits.
    private void RefreshUiForBusyState(bool isBusy, AnimProtocol protocol)
    {
        IsBusy = isBusy;
        foreach (var field in Fields)
            field.Input.IsInteractable = !isBusy;
        _back.SetIsContextBusy(isBusy, Timing.ShortEase, protocol);
        _confirmAction.SetInteractable(HasValidCredentials, protocol);
        _isBusyImage.Set(isBusy ? 1 : 0, Timing.NormalEase, protocol);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Action<IFailableRequest, UserCreationCredentials> RequestAccountCreate;
        public readonly Action OnFinished;
        public readonly UiGoBack GoBack;

        public Model(
            Action<IFailableRequest, UserCreationCredentials> requestAccountCreate,
            Action onFinished,
            UiGoBack goBack
        )
        {
            RequestAccountCreate = requestAccountCreate;
            OnFinished = onFinished;
            GoBack = goBack;
        }
    }
}
