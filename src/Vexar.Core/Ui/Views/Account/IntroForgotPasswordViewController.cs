namespace Vexar.Core.Ui;

/// <summary>
/// The way back in for a forgotten password. This game's server sends no recovery e-mail, so the page tells the player
/// what to do instead and shows neither the address field nor a button to send it.
/// </summary>
public sealed class IntroForgotPasswordViewController
    : AccountFormViewController<IntroForgotPasswordViewController.Model>
{
    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _emailField.SceneObject.SetActive(false);
        _confirmAction.SceneObject.SetActive(false);
    }

    protected override void Send(IFailableRequest request) => M.RequestSendForgotPasswordEmail(Email.Text, request);

    protected override void OnFailed(VexarException failure) => _alertUi.Do(failure);

    protected override bool IsConfirmable => HasValidEmail;

    protected override void OnEmailEndEdit(string text) => OnEmailFieldChanged(text);

    // The address is sent as the server keeps it, in lower case.
    private void OnEmailFieldChanged(string _)
    {
        _emailField.Text = Email.Text.ToLowerInvariant();
        base.OnEmailEndEdit(Email.Text);
    }

    public readonly record struct Model(
        Action<string, IFailableRequest> RequestSendForgotPasswordEmail,
        Action OnFinished,
        UiGoBack GoBack
    ) : IAccountFormModel;
}
