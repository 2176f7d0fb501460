namespace Vexar.Core.Ui;

/// <summary>Takes the address and password of a new account. Its opener registers them, and shows any refusal.</summary>
public sealed class IntroCreateAccountCredentialsViewController
    : AccountFormViewController<IntroCreateAccountCredentialsViewController.Model>
{
    internal TextField _passwordField = null!;
    internal UiTextAndLayoutLerper _passwordErrorText = null!;
    internal TextField _passwordConfirmField = null!;
    internal UiTextAndLayoutLerper _passwordConfirmErrorText = null!;

    [field: NotCopied]
    internal CheckedField Password => field ??= Checked(_passwordField, _passwordErrorText);

    [field: NotCopied]
    internal CheckedField PasswordConfirm => field ??= Checked(_passwordConfirmField, _passwordConfirmErrorText);

    internal override CheckedField[] Fields => [Email, Password, PasswordConfirm];
    public bool HasValidPassword => Password.IsValid;
    public bool HasValidPasswordConfirm => PasswordConfirm.IsValid;

    protected override void OnWake()
    {
        base.OnWake();
        _passwordField.EditEnded += OnPasswordEndEdit;
        _passwordField.Changed += OnPasswordFieldChanged;
        _passwordConfirmField.EditEnded += OnPasswordConfirmEndEdit;
        _passwordConfirmField.Changed += OnPasswordFieldChanged;
    }

    protected override bool IsConfirmable => !IsBusy && HasValidCredentials;

    // The busy state keeps the button as the fields stand; the button's own request holds it while the form waits.
    protected override void RefreshUiForBusyState(bool isBusy, AnimProtocol protocol)
    {
        base.RefreshUiForBusyState(isBusy, protocol);
        _confirmAction.SetInteractable(HasValidCredentials, protocol);
        _isBusyImage.Set(isBusy ? 1 : 0, Timing.NormalEase, protocol);
    }

    protected override void JudgeAll()
    {
        base.JudgeAll();
        OnPasswordEndEdit(Password.Text);
        OnPasswordConfirmEndEdit(PasswordConfirm.Text);
    }

    protected override void Send(IFailableRequest request) =>
        M.RequestAccountCreate(request, new(Username: Email.Text, Email.Text, Password.Text));

    // The opener has shown the refusal, and it has been closed by now.
    protected override void OnFailed(VexarException failure) => TakeTheKeysBack();

    // A change of either password checks both, so that the repeated one follows the first as it is typed.
    private void OnPasswordFieldChanged(string _)
    {
        OnPasswordEndEdit(Password.Text);
        OnPasswordConfirmEndEdit(PasswordConfirm.Text);
    }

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

    public readonly record struct Model(
        Action<IFailableRequest, UserCreationCredentials> RequestAccountCreate,
        Action OnFinished,
        UiGoBack GoBack
    ) : IAccountFormModel;
}
