namespace Vexar.Core.Ui;

/// <summary>Takes the address to which its opener sends a recovery email.</summary>
public sealed class IntroForgotPasswordViewController
    : AccountFormViewController<IntroForgotPasswordViewController.Model>
{
    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    protected override void Send(IFailableRequest request) => M.RequestSendForgotPasswordEmail(_email.Text, request);

    protected override void OnFailed(VexarException failure) => _alertUi.Do(failure);

    protected override void OnEmailEndEdit()
    {
        _email.Input.Text = _email.Text.ToLowerInvariant();
        base.OnEmailEndEdit();
    }

    public readonly record struct Model(
        Action<string, IFailableRequest> RequestSendForgotPasswordEmail,
        Action OnFinished,
        UiGoBack GoBack
    ) : IAccountFormModel;
}
