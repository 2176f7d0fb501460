namespace Vexar.Core.Tests;

public sealed class PasswordRecoveryViewTests : AccountViewTest
{
    // The page hides its form, as no server of this game mails; shown, the form works as it would with one. The address
    // is put in lower case once its edit ends and sent so; a refusal frees the form and is shown by the page itself.
    [Fact]
    public void TheAddressIsSentInLowerCaseAndARefusalIsShownHere()
    {
        var finished = 0;
        var view = Open<IntroForgotPasswordViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroForgotPassword,
                new IntroForgotPasswordViewController.Model(
                    (email, request) => _sent.Add((email, request)),
                    () => finished++,
                    UiGoBack.None
                )
            )
        );
        view._emailField.SceneObject.SetActive(true);
        view._confirmAction.SceneObject.SetActive(true);

        Enter(view._emailField, "Ash@Example");
        Assert.Equal(
            ("ash@example", false, false),
            (view._emailField.Text, view.HasValidEmail, view._confirmAction._canClick)
        );
        Assert.True(view.Email.IsComplaining);
        Enter(view._emailField, "Ash@Example.COM");
        Assert.Equal("ash@example.com", view._emailField.Text);
        Assert.True(view._confirmAction._canClick, "a good address leaves Confirm grey");

        view._confirmAction._crier.ClickByKey();
        var (email, request) = Assert.Single(_sent);
        Assert.Equal("ash@example.com", email);
        Assert.True(view.IsBusy);
        Assert.False(view._emailField.IsInteractable);

        request.Respond(new VexarException("No account has that e-mail address."));
        _host.Step();
        Assert.False(view.IsBusy);
        Assert.True(view._emailField.IsInteractable);
        Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), alert => alert.Id.HasVal);

        view._confirmAction._crier.ClickByKey();
        _sent[^1].Request.Respond();
        Assert.Equal((2, 1), (_sent.Count, finished));
    }
}
