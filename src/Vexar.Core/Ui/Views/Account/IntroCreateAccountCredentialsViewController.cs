namespace Vexar.Core.Ui;

/// <summary>Takes the address and password of a new account. Its opener registers them, and shows any refusal.</summary>
public sealed class IntroCreateAccountCredentialsViewController
    : AccountFormViewController<IntroCreateAccountCredentialsViewController.Model>
{
    internal CheckedField _password = null!;
    internal CheckedField _passwordConfirm = null!;

    protected override CheckedField[] Fields => [_email, _password, _passwordConfirm];
    public bool HasValidPassword => _password.IsValid;
    public bool HasValidPasswordConfirm => _passwordConfirm.IsValid;

    protected override void OnWake()
    {
        base.OnWake();
        _password.Input.EditEnded += OnPasswordEndEdit;
        _password.Input.Changed += OnPasswordFieldChanged;
        _passwordConfirm.Input.EditEnded += OnPasswordConfirmEndEdit;
        _passwordConfirm.Input.Changed += OnPasswordFieldChanged;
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
        OnPasswordEndEdit(_password.Text);
        OnPasswordConfirmEndEdit(_passwordConfirm.Text);
    }

    protected override void Send(IFailableRequest request) =>
        M.RequestAccountCreate(request, new(Username: _email.Text, _email.Text, _password.Text));

    // The opener has shown the refusal, and it has been closed by now.
    protected override void OnFailed(VexarException failure) => TakeTheKeysBack();

    // A change of either password checks both, so that the repeated one follows the first as it is typed.
    private void OnPasswordFieldChanged(string _)
    {
        OnPasswordEndEdit(_password.Text);
        OnPasswordConfirmEndEdit(_passwordConfirm.Text);
    }

    private void OnPasswordEndEdit(string _) =>
        Judge(
            _password,
            string.IsNullOrWhiteSpace(_password.Text) ? AppLocKey.CreateAccount_PasswordMissing
                : _password.Text.Length < AppConsts.MinimumPasswordCharacters ? AppLocKey.CreateAccount_PasswordShort
                : null
        );

    private void OnPasswordConfirmEndEdit(string _) =>
        Judge(
            _passwordConfirm,
            string.IsNullOrWhiteSpace(_passwordConfirm.Text) ? AppLocKey.CreateAccount_PasswordConfirmationMissing
                : _passwordConfirm.Text != _password.Text ? AppLocKey.CreateAccount_PasswordConfirmationDoesNotMatch
                : null
        );

    public readonly record struct Model(
        Action<IFailableRequest, UserCreationCredentials> RequestAccountCreate,
        Action OnFinished,
        UiGoBack GoBack
    ) : IAccountFormModel;
}
