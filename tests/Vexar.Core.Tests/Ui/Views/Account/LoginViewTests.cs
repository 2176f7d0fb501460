using System.Net;

namespace Vexar.Core.Tests;

public sealed class LoginViewTests : AccountViewTest
{
    [Theory]
    [InlineData("as", null, "A name needs at least 3 characters.")]
    [InlineData("as", " ", "")]
    [InlineData("as", "no", "A password needs at least 3 characters.")]
    [InlineData("ash", "no", "A password needs at least 3 characters.")]
    [InlineData("   ", "newt", "")]
    public void BadCredentialsAreExplainedAndNotSent(string name, string? password, string complaint)
    {
        var login = OpenLogin();
        Enter(login._usernameField, name);
        if (password is not null)
            Enter(login._passwordField, password);

        Assert.Equal(complaint, login._errorText.Text);
        Assert.Empty(_sent);
    }

    // Three characters are enough for either field: the two are sent as typed, with nothing to say.
    [Fact]
    public void ANameAndAPasswordOfThreeCharactersAreSent()
    {
        var login = OpenLogin();
        Enter(login._usernameField, "ash");
        Enter(login._passwordField, "new");

        Assert.Equal(("ash new", ""), (Assert.Single(_sent).Text, login._errorText.Text));
    }

    // The settings are there on the login screen, and open while a login waits for its answer.
    [Fact]
    public void TheSettingsOpenWhileALoginIsPending()
    {
        var opened = 0;
        var login = OpenLogin(remembered: "ash@example.com", settings: () => opened++);
        Enter(login._passwordField, "newt");
        Assert.Single(_sent);

        Assert.True(login._settingsButton.SceneObject.IsActiveInHierarchy);
        login._settingsButton.OnClicked.Invoke();

        Assert.Equal(1, opened);
    }

    // The address is lower case as it is typed. A refusal, or an answer that leaves the screen open (a new player whose
    // content could not be fetched), lets the player try again, by Enter with nothing changed, on the same request.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoginIsSentOnceAndCanBeTriedAgainAfterARefusalOrAnAnswer(bool isRefused)
    {
        var login = OpenLogin(remembered: "Ash@Example.com");
        Assert.Equal("ash@example.com", login._usernameField.Text);
        Enter(login._usernameField, "ASH@example.COM");
        Assert.Equal("ash@example.com", login._usernameField.Text);
        Enter(login._passwordField, "Newt");
        Enter(login._usernameField, "ASH@example.com");
        Assert.Equal("ash@example.com Newt", Assert.Single(_sent).Text);

        if (isRefused)
            _sent[0].Request.Respond(new VexarException("no"));
        else
            _sent[0].Request.Respond();
        login._passwordField.Focus();
        Tap(Key.Enter);
        Assert.Equal(2, _sent.Count);
        Assert.Same(_sent[0].Request, _sent[1].Request);
        Assert.Empty(_host.Errors);
    }

    // While a login waits, what was typed stays in sight with its fields and buttons out of use, and the busy mark
    // stands below the form rather than over it, on its own rows of the screen.
    [Fact]
    public void AWaitingLoginKeepsTheFormInSightAndTheBusyMarkBelowIt()
    {
        var login = OpenLogin(remembered: "ash@example.com");
        Enter(login._passwordField, "newt");
        _host.StepFor(1);

        Assert.True(login.IsBusy);
        Assert.False(login._usernameField.IsInteractable);
        Assert.Equal(1, Seen(login._usernameField), 3);
        Assert.Equal(1, Seen(login._forgotPasswordButton), 3);
        var form = ScreenSpans.Rows((UiTransform)login._emailLoginGo.Transform.Parent!);
        var busy = ScreenSpans.Rows((UiTransform)login.Busy.Transform);
        Assert.True(busy.Top <= form.Bottom, $"the busy mark {busy} reaches into the form {form}");
    }

    // While a login waits, its busy mark tells the shared loading's count and words. Back to idle after a refusal at the
    // last step, the screen shows neither: the finished count and its words had stayed under the form, as if still at
    // work.
    [Fact]
    public void TheBusyMarkTellsTheLoginsProgressAndAnIdleScreenShowsNone()
    {
        var loading = Resolve.Find<ISharedLoadingUi>()!;
        var login = OpenLogin(remembered: "ash@example.com");
        Enter(login._passwordField, "newt");
        loading.SetWork(new WorkProgress(1, 2));
        loading.SetMessage("Logging In...");
        var busy = login.Busy;
        Assert.Equal(
            (true, $"{0.5f:P}", true, "Logging In..."),
            (
                busy._progressGo.IsActiveInHierarchy,
                busy._progressText.Text,
                busy._loadingMessageGo.IsActiveInHierarchy,
                busy._loadingMessageText.Text
            )
        );

        loading.SetWork(WorkProgress.OneOutOfOne);
        Assert.Single(_sent).Request.Respond(new VexarException("no"));
        Assert.Equal(
            (false, "", false, ""),
            (
                busy._progressGo.IsActiveInHierarchy,
                busy._progressText.Text,
                busy._loadingMessageGo.IsActiveInHierarchy,
                busy._loadingMessageText.Text
            )
        );
    }

    // How much of a part shows through the fades of the groups that hold it.
    private static float Seen(Component part)
    {
        var alpha = 1f;
        for (var at = part.Transform; at is not null; at = at.Parent)
            alpha *= at.SceneObject.Get<FadeGroup>()?.Alpha ?? 1;
        return alpha;
    }

    // A login dips the logo and the wordmark to the authored exposure as the glows flare, and all ease back to rest.
    [Fact]
    public void ALoginFlashesTheLogoThenItRests()
    {
        var login = OpenLogin(remembered: "ash@example.com");
        login._loggingInMainExposure = 0.25f;
        Enter(login._passwordField, "newt");
        Assert.Single(_sent);

        (FloatLerper Lerper, float Peak, float AtRest)[] flash =
        [
            (login._logoExposureLerper, 0.25f, 1),
            (login._logoGlowExposureLerper, 1, 0),
            (login._logoPortalGlowExposureLerper, 1, 0),
            (login._logoSunRaysGlowExposureLerper, 1, 0),
            (login._wordmarkExposureLerper, 0.25f, 1),
            (login._wordmarkGlowExposureLerper, 1, 0),
        ];
        _host.StepFor(Timing.ShortTime + 0.05f);
        Assert.All(flash, each => Assert.Equal(each.Peak, each.Lerper.Value, 0.05f));
        _host.StepFor(Timing.LongTime + 0.1f);
        Assert.All(flash, each => Assert.Equal(each.AtRest, each.Lerper.Value, 0.01f));
    }

    // A refusal is logged whole, with what lay under it, and the screen is idle again with what was typed. Ending the
    // edit of either field then sends again, with the same request; while that waits, the tester's shortcut, which logs
    // good credentials straight in, sends nothing more.
    [Fact]
    public void ARefusedLoginIsLoggedWholeAndEndingAnEditSendsItAgain()
    {
        var login = OpenLogin(remembered: "ash@example.com");
        Enter(login._passwordField, "wrong");
        Assert.Single(_sent).Request.Respond(Thrown(new VexarException("no", Thrown(new FormatException("no data")))));
        _host.Step();

        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.StartsWith("IntroLoginViewController::_loginRequest f: ")
                && entry.Message.Contains("no data")
        );
        Assert.Equal(
            (false, false, "ash@example.com", "wrong"),
            (login.IsBusy, login.IsLoggingIn, login._usernameField.Text, login._passwordField.Text)
        );

        Enter(login._usernameField, login._usernameField.Text);
        Assert.Equal(2, _sent.Count);
        Assert.Same(_sent[0].Request, _sent[1].Request);
        Assert.True(login.HasValidCredentials);
        Chord(Key.Space);
        Assert.Equal(2, _sent.Count);

        _sent[^1].Request.Respond(new VexarException("no"));
        Enter(login._passwordField, "newt");
        Assert.Equal("ash@example.com newt", _sent[^1].Text);
        Assert.Empty(_host.Errors);
    }

    // Back from the new account's form, laid over the login, a returning player types the password at once again, as on
    // arriving: the keys went nowhere until a click.
    [Fact]
    public void BackFromAFormOverTheLoginThePasswordHasTheKeysAgain()
    {
        UiToken? form = null;
        var login = Open<IntroLoginViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroLogin,
                LoginModel(
                    "ash@example.com",
                    allowCreateNorvaleAccount: true,
                    onCreateAccount: () =>
                        form = _stage.Ui.Do(
                            _stage.Views.IntroCreateAccountCredentials,
                            new IntroCreateAccountCredentialsViewController.Model((_, _) => { }, () => { }, default),
                            UiSortLayer.PopUp
                        )
                )
            )
        );
        _host.Step();
        login._createNorvaleAccountButton.OnClicked.Invoke();
        _host.StepFor(1);
        Assert.False(login._passwordField.IsSelected, "the form has not taken the keys");

        ThePasswordHasTheKeysOnce(() => form!.End(), login, "back from the form, the keys are nowhere");
    }

    // A log-out brings the login up while the screen left still holds the keys as it goes. Once it has gone, the
    // password has them, as on a fresh start with the address remembered: the first Tab rang a button instead.
    [Fact]
    public void AfterALogOutThePasswordHasTheKeysOnceTheScreenLeftHasGone()
    {
        var leaving = _stage.Ui.Do(
            _stage.Views.IntroCreateAccountCredentials,
            new IntroCreateAccountCredentialsViewController.Model((_, _) => { }, () => { }, UiGoBack.None),
            UiSortLayer.PopUp
        );
        _host.Step();
        var left = Scenes.FindAll<IntroCreateAccountCredentialsViewController>().Single(view => view.Id.HasVal);
        var login = OpenLogin(remembered: "ash@example.com");
        _host.Step();
        Assert.True(left.Email.Input.IsSelected, "the login took the keys from a screen still in front of it");

        ThePasswordHasTheKeysOnce(() => leaving.End(), login, "the screen left has gone, and the keys are nowhere");
    }

    // A returning player types the password at once; the tester's shortcut still fills the blank password, keeps the
    // remembered address, then logs in.
    [Fact]
    public void AReturningPlayerTypesThePasswordAtOnceAndTheShortcutStillWorks()
    {
        GiveTheShortcutATester();
        var login = OpenLogin(remembered: "ash@example.com");
        _host.Step();
        Assert.True(login._passwordField.IsSelected, "the remembered e-mail leaves the keys nowhere");
        InputFeed.Type("Ne");
        _host.Step();
        Assert.Equal("Ne", login._passwordField.Text);

        login._passwordField.Text = "";
        Chord(Key.Space);
        // Only the blank is filled in, with none of the shortcut's Space typed into it.
        Assert.Equal(("ash@example.com", "pw1"), (login._usernameField.Text, login._passwordField.Text));
        Assert.Empty(_sent);
        Chord(Key.Space);
        Assert.Equal("ash@example.com pw1", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    // Pressed with no field holding the keys, as on a fresh start, the shortcut fills the blanks that the player never
    // touched with what the build gives, even where it gives only one, and the shortcut again logs in.
    [Theory]
    [InlineData("pw1", "dev@example.com pw1")]
    [InlineData("", "dev@example.com ")]
    public void TheShortcutPressedOutsideTheFieldsFillsBlanksThatLogIn(string password, string sent)
    {
        GiveTheShortcutATester();
        BuildSettings.Current = BuildSettings.Current with { QuickDevPassword = password };
        var login = OpenLogin();
        _host.Step();
        Chord(Key.Space);
        Assert.Empty(_sent);
        Assert.Equal(("dev@example.com", password), (login._usernameField.Text, login._passwordField.Text));

        Chord(Key.Space);
        Assert.Equal(sent, Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    // Without the e-mail form the address, the password and Forgot password are gone, and a provider's button logs in
    // on its own: it says nothing of what was typed, keeps the screen busy until the opener fails the request, and goes
    // again with the same request.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AProviderLogsInWithoutTheEmailFormAndGoesAgainAfterARefusal(bool isApple)
    {
        var asked = new List<IFailableRequest>();
        var login = Open<IntroLoginViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroLogin,
                LoginModel(
                    "as",
                    allowEmailLogin: false,
                    allowAppleLogin: isApple,
                    allowGoogleLogin: !isApple,
                    onRequestAppleLogin: asked.Add,
                    onRequestGoogleLogin: asked.Add
                )
            )
        );
        var (button, other) = isApple
            ? (login._appleLoginButton, login._googleLoginButton)
            : (login._googleLoginButton, login._appleLoginButton);
        Assert.Equal(
            (false, false, true, false),
            (
                login._emailLoginGo.IsActiveInHierarchy,
                login._forgotPasswordGo.IsActiveInHierarchy,
                button.SceneObject.IsActiveInHierarchy,
                other.SceneObject.IsActiveInHierarchy
            )
        );
        Assert.Equal("A name needs at least 3 characters.", login._errorText.Text);

        button.OnClicked.Invoke();
        Assert.Equal((true, true, false), (login.IsBusy, login.IsLoggingIn, button.IsInteractable));
        Assert.Equal("", login._errorText.Text);
        asked[0].Respond(new VexarException("no"));
        Assert.Equal((false, false, true), (login.IsBusy, login.IsLoggingIn, button.IsInteractable));

        button.OnClicked.Invoke();
        Assert.Equal(2, asked.Count);
        Assert.Same(asked[0], asked[1]);
        Assert.Empty(_sent);
    }

    // A click on the build's description at the foot wipes it to dashes, one for each of its characters, and writes it
    // back.
    [Fact]
    public void AClickOnTheBuildsDescriptionWritesItAgain()
    {
        var login = OpenLogin();
        var description = login._versionText.Text;
        Assert.Contains("\n", description);

        login._versionSelectCrier.OnClickConfirm.Invoke();
        Assert.Equal(new string('-', description.Length), login._versionText.Text);
        _host.StepFor(0.05f);
        Assert.NotEqual(description, login._versionText.Text);
        _host.StepFor(1.1f);
        Assert.Equal(description, login._versionText.Text);
    }

    // The address of the game's server at the foot of the screen follows the target while the screen is open.
    [Fact]
    public void TheServerAddressFollowsTheTarget()
    {
        BuildSettings.Current = BuildSettings.Current with { StagingUrl = "http://127.0.0.1:2/" };
        var login = OpenLogin();
        Assert.Equal("http://127.0.0.1:1/", login._serverTargetLogicText.Text);

        _connection.SetServerTarget(ServerTarget.Staging);
        Assert.Equal("http://127.0.0.1:2/", login._serverTargetLogicText.Text);
    }
}
