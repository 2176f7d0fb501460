using System.Net;
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class NewAccountViewTests : AccountViewTest
{
    // Confirm is offered only while every field passes: a changed password takes it away again.
    [Fact]
    public void ChangingThePasswordUndoesItsConfirmation()
    {
        var form = OpenNewAccount();
        Enter(form.Email.Input, "ash@example.com");
        form.Password.Input.Text = form.PasswordConfirm.Input.Text = "newt";
        Assert.Equal((true, true), (form.HasValidCredentials, form._confirmAction._canClick));

        form.Password.Input.Text = "newts";
        Assert.Equal((false, false), (form.HasValidCredentials, form._confirmAction._canClick));
    }

    // Confirm starts as the button of a form with nothing yet typed right. Pressed, it sends the address as typed, as
    // both name and e-mail, and the form waits locked: a second press sends nothing, a refusal frees the form with what
    // was typed, and an acceptance finishes it.
    [Fact]
    public void ConfirmSendsOnceAndTheFormWaitsForTheAnswer()
    {
        var finished = 0;
        var sent = new List<(IFailableRequest Request, UserCreationCredentials Credentials)>();
        var form = OpenNewAccount(
            send: (request, credentials) => sent.Add((request, credentials)),
            finished: () => finished++
        );
        Assert.False(form._confirmAction._canClick, "Confirm takes a press before anything is typed");

        Enter(form.Email.Input, "Ash@Example.com");
        form.Password.Input.Text = form.PasswordConfirm.Input.Text = "Newt";
        form._confirmAction._crier.ClickByKey();
        form._confirmAction._crier.ClickByKey();
        var (request, credentials) = Assert.Single(sent);
        Assert.Equal(new UserCreationCredentials("Ash@Example.com", "Ash@Example.com", "Newt"), credentials);
        Assert.True(form.IsBusy);
        Assert.All(form.Fields, field => Assert.False(field.Input.IsInteractable));

        request.Respond(new VexarException("There is already an account with that e-mail address."));
        Assert.False(form.IsBusy);
        Assert.All(form.Fields, field => Assert.True(field.Input.IsInteractable));
        Assert.Equal(("Ash@Example.com", "Newt", 0), (form.Email.Text, form.Password.Text, finished));

        form._confirmAction._crier.ClickByKey();
        Assert.Equal(2, sent.Count);
        sent[^1].Request.Respond();
        Assert.Equal(1, finished);
        Assert.Empty(_host.Errors);
    }

    // A press that reaches either form's button after the form has closed sends nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAfterTheFormClosedSendsNothing(bool recovery)
    {
        var sends = 0;
        IUiToken? token = null;
        ActionWidget confirm;
        if (recovery)
            confirm = Open<IntroForgotPasswordViewController>(() =>
                token = _stage.Ui.Do(
                    _stage.Views.IntroForgotPassword,
                    new IntroForgotPasswordViewController.Model((_, _) => sends++, () => { }, UiGoBack.None)
                )
            )._confirmAction;
        else
            confirm = Open<IntroCreateAccountCredentialsViewController>(() =>
                token = _stage.Ui.Do(
                    _stage.Views.IntroCreateAccountCredentials,
                    new IntroCreateAccountCredentialsViewController.Model((_, _) => sends++, () => { }, UiGoBack.None)
                )
            )._confirmAction;
        var press = (
            (ActionWidget.Model)
                typeof(MControllerBehaviour<ActionWidget.Model>)
                    .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .GetValue(confirm)!
        ).OnSelect;

        token!.End();
        press(new Request(() => { }));

        Assert.Equal(0, sends);
    }

    // Enter sends the form as the button would, and so the button waits with it: a click while the form waits sent
    // the account a second time.
    [Fact]
    public void AClickWhileAnEnterIsBeingAnsweredSendsNothingMore()
    {
        var form = TypeNewAccountAndPressEnter();
        form._confirmAction._crier.ClickByKey();
        Assert.Single(_sent);

        _sent[0].Request.Respond(new VexarException("There is already an account with that e-mail address."));
        form._confirmAction._crier.ClickByKey();
        Assert.Equal(2, _sent.Count);
    }

    // The two passwords are judged on every change of either, at once, and must match letter for letter, case and
    // all; the address is judged only when its edit ends.
    [Fact]
    public void BothPasswordsAreJudgedAsTypedAndTheAddressWhenLeft()
    {
        var form = OpenNewAccount();
        form.Password.Input.Focus();
        form.Password.Input.Text = "ne";
        _host.StepFor(1);
        Assert.Equal("A password needs at least 3 characters.", form.Password.ErrorText.Text);
        Assert.Equal("Type your password again.", form.PasswordConfirm.ErrorText.Text);
        form.Password.Input.Text = "new";
        _host.StepFor(1);
        Assert.True(form.HasValidPassword, "three characters were judged too short");

        form.Password.Input.Text = "newt";
        form.PasswordConfirm.Input.Text = "newt";
        _host.StepFor(1);
        Assert.Equal("", form.PasswordConfirm.ErrorText.Text);
        form.Password.Input.Text = "newts";
        _host.StepFor(1);
        Assert.Equal("The passwords do not match.", form.PasswordConfirm.ErrorText.Text);
        form.PasswordConfirm.Input.Text = "Newts";
        _host.StepFor(1);
        Assert.Equal("The passwords do not match.", form.PasswordConfirm.ErrorText.Text);

        Enter(form.Email.Input, "ash@example.c");
        form.Email.Input.Focus();
        form.Email.Input.Text = "Ash@example.com";
        _host.StepFor(1);
        Assert.True(form.Email.IsComplaining, "typing alone cleared the address's complaint");
        UiInput.Selected = null;
        _host.StepFor(1);
        Assert.False(form.Email.IsComplaining);
        Assert.False(form.HasValidCredentials);
    }

    // The address is judged by its pattern alone: the part after the last dot needs 2 to 5 letters, and a space
    // spoils it; a long one is the server's to refuse.
    [Theory]
    [InlineData("ash@example.c", true)]
    [InlineData("ash @example.com", true)]
    [InlineData("ash@example.com", false)]
    public void TheAddressIsJudgedByItsPatternAlone(string address, bool complains)
    {
        var form = OpenNewAccount();
        Enter(form.Email.Input, address);
        _host.StepFor(1);
        Assert.Equal(complains, form.Email.IsComplaining);

        Enter(form.Email.Input, new string('a', 250) + "@example.com");
        _host.StepFor(1);
        Assert.False(form.Email.IsComplaining);
    }

    // A new account by keys alone: the keys start in the first field; the greyed Confirm, pressed too early, takes
    // nothing and judges nothing, as a tap on it would; Enter in a field too early makes every field say what it lacks,
    // a mended field stops complaining as it is typed, Enter sends, and Tab goes on from the last field to the button.
    [Fact]
    public void TheNewAccountFormSaysWhatItLacksAndGoesByKeys()
    {
        var form = OpenNewAccount(send: (request, credentials) => _sent.Add((credentials.Email, request)));
        _host.Step();
        Assert.True(form.Email.Input.IsSelected, "the form opens with the keys elsewhere");

        form._confirmAction._crier.ClickByKey();
        _host.Step();
        Assert.Empty(_sent);
        Assert.All(
            new[] { form.Email, form.Password, form.PasswordConfirm },
            field => Assert.False(field.IsComplaining, $"{field.Input.Placeholder?.Text} was judged by a greyed press")
        );

        form.Email.Input.Focus();
        Tap(Key.Enter);
        _host.Step();
        Assert.All(
            new[] { form.Email, form.Password, form.PasswordConfirm },
            field => Assert.True(field.IsComplaining, $"{field.Input.Placeholder?.Text} says nothing")
        );

        Enter(form.Email.Input, "ash@example.com");
        Assert.False(form.Email.IsComplaining);

        form.Password.Input.Focus();
        form.Password.Input.Text = "newt";
        Tap(Key.Tab);
        Assert.True(form.PasswordConfirm.Input.IsSelected);
        form.PasswordConfirm.Input.Text = "newt";
        Tap(Key.Tab);
        Assert.IsType<KeyStop>(UiInput.Selected);
        Assert.Empty(_sent);

        form.PasswordConfirm.Input.Focus();
        Tap(Key.Enter);
        Assert.Equal("ash@example.com", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    // Once a refused sign-up's alert is closed, the keys are back in the address with all of it selected: typed on at
    // once, another address went nowhere until a click.
    [Fact]
    public void ARefusedNewAccountHandsTheAddressTheKeysToBeTypedAgain()
    {
        var form = TypeNewAccountAndPressEnter();
        Assert
            .Single(_sent)
            .Request.Respond(new VexarException("There is already an account with that e-mail address."));
        _host.Step();

        Assert.True(form.Email.Input.IsSelected, "the refusal left the keys nowhere");
        InputFeed.Type("bea@example.com");
        Tap(Key.Enter);
        Assert.Equal("bea@example.com", _sent[^1].Text);
        Assert.Empty(_host.Errors);
    }

    // An Enter that cannot send leaves the keys with what holds it back, to be mended where the caret was: typed on at
    // once after the complaint, the keys went nowhere.
    [Fact]
    public void AnEnterThatCannotSendKeepsTheKeysWhereTheMistakeIs()
    {
        var login = OpenLogin();
        login._usernameField.Focus();
        InputFeed.Type("ash@example.com");
        Tap(Key.Enter);
        Assert.True(login._passwordField.IsSelected, "Enter after the address left the keys nowhere");
        InputFeed.Type("ne");
        Tap(Key.Enter);
        InputFeed.Type("wt");
        Tap(Key.Enter);
        Assert.Equal("ash@example.com newt", Assert.Single(_sent).Text);

        var form = OpenNewAccount(send: (request, credentials) => _sent.Add((credentials.Email, request)));
        _host.Step();
        InputFeed.Type("ash@example.com");
        Tap(Key.Tab);
        InputFeed.Type("ne");
        Tap(Key.Tab);
        InputFeed.Type("ne");
        Tap(Key.Enter);
        Assert.True(form.Password.Input.IsSelected, "the short password does not have the keys");
        InputFeed.Type("wt");
        Tap(Key.Tab);
        // Tab, unlike the Enter's return, selects the whole repeat, so it is typed again.
        InputFeed.Type("newt");
        Tap(Key.Enter);
        Assert.Equal("ash@example.com", _sent[^1].Text);
        Assert.Empty(_host.Errors);
    }

    // Escape while typing only ends the typing; pressed again, it leaves the form as its cross would.
    [Fact]
    public void EscapeFirstLeavesTheFieldThenTheForm()
    {
        var left = 0;
        OpenNewAccount(
            goBack: new(
                UiGoBackIconStyle.Exit,
                request =>
                {
                    left++;
                    request.Respond();
                }
            )
        );
        _host.StepFor(1);
        Assert.IsType<TextField>(UiInput.Selected);

        Tap(Key.Escape);
        _host.StepFor(0.5f);
        Assert.Equal((0, null), (left, UiInput.Selected));

        Tap(Key.Escape);
        _host.StepFor(0.5f);
        Assert.Equal(1, left);
        Assert.Empty(_host.Errors);
    }

    // Escape leaves a field as a click elsewhere does, and so ends its edit: the login starts once both fields are
    // good, a second Escape while it waits sends nothing more, and the new account's address is judged.
    [Fact]
    public void EscapeOutOfAFieldEndsItsEdit()
    {
        var login = OpenLogin(remembered: "ash@example.com");
        login._passwordField.Focus();
        login._passwordField.Text = "Newt";
        Tap(Key.Escape);
        login._passwordField.Focus();
        Tap(Key.Escape);
        Assert.Equal("ash@example.com Newt", Assert.Single(_sent).Text);

        var form = OpenNewAccount();
        form.Email.Input.Focus();
        form.Email.Input.Text = "ash@example";
        Tap(Key.Escape);
        Assert.True(form.Email.IsComplaining);
        Assert.Empty(_host.Errors);
    }

    // Opens the form, types a whole new account into it field by field, and sends it with Enter.
    private IntroCreateAccountCredentialsViewController TypeNewAccountAndPressEnter()
    {
        var form = OpenNewAccount(send: (request, credentials) => _sent.Add((credentials.Email, request)));
        _host.Step();
        InputFeed.Type("ash@example.com");
        Tap(Key.Tab);
        InputFeed.Type("newt");
        Tap(Key.Tab);
        InputFeed.Type("newt");
        Tap(Key.Enter);
        return form;
    }
}
