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
        _password.Input.EditEnded += _ =>
        {
            OnPasswordEndEdit();
            // A password changed after it was repeated no longer matches, and the form says why it cannot be sent.
            if (_passwordConfirm.Text.Length > 0)
                OnPasswordConfirmEndEdit();
        };
        _passwordConfirm.Input.EditEnded += _ => OnPasswordConfirmEndEdit();
        _password.Input.Changed += CheckBothPasswords;
        _passwordConfirm.Input.Changed += CheckBothPasswords;
    }

    protected override void JudgeAll()
    {
        base.JudgeAll();
        OnPasswordEndEdit();
        OnPasswordConfirmEndEdit();
    }

    protected override void Send(IFailableRequest request) =>
        M.RequestAccountCreate(request, new(Username: _email.Text, _email.Text, _password.Text));

    // The opener has shown the refusal, and it has been closed by now.
    protected override void OnFailed(VexarException failure) => TakeTheKeysBack();

    // Each key keeps the button and any complaint already shown up to date; the repeated password says nothing new
    // while either is still being typed.
    private void CheckBothPasswords(string _)
    {
        OnPasswordEndEdit(asTyped: true);
        OnPasswordConfirmEndEdit(asTyped: true);
    }

    private void OnPasswordEndEdit(bool asTyped = false) =>
        Judge(
            _password,
            string.IsNullOrWhiteSpace(_password.Text) ? AppLocKey.CreateAccount_PasswordMissing
                : _password.Text.Length < AppConsts.MinimumPasswordCharacters ? AppLocKey.CreateAccount_PasswordShort
                : null,
            asTyped
        );

    private void OnPasswordConfirmEndEdit(bool asTyped = false) =>
        Judge(
            _passwordConfirm,
            string.IsNullOrWhiteSpace(_passwordConfirm.Text) ? AppLocKey.CreateAccount_PasswordConfirmationMissing
                : _passwordConfirm.Text != _password.Text ? AppLocKey.CreateAccount_PasswordConfirmationDoesNotMatch
                : null,
            asTyped
        );

    public readonly record struct Model(
        Action<IFailableRequest, UserCreationCredentials> RequestAccountCreate,
        Action OnFinished,
        UiGoBack GoBack
    ) : IAccountFormModel;
}
