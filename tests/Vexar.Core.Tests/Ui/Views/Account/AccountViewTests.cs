using System.Net;

namespace Vexar.Core.Tests;

public sealed class AccountViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly UiStage _stage;
    private readonly List<(string Text, IFailableRequest Request)> _sent = [];

    public AccountViewTests()
    {
        BuildSettings.Current = _settings.WithLocalServer(new("http://127.0.0.1:1"));
        _stage = new(_host, new ServerConnectionSystem(ServerTarget.Dev), new UriDirectory());
    }

    public void Dispose()
    {
        BuildSettings.Current = _settings;
        _host.Dispose();
    }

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

    // A refusal, or an answer that leaves the screen open (a new player whose content could not be fetched), lets the
    // player try again, by Enter with nothing changed.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoginIsSentOnceAndCanBeTriedAgainAfterARefusalOrAnAnswer(bool isRefused)
    {
        var login = OpenLogin(remembered: "Ash@Example.com");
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
        Assert.Empty(_host.Errors);
    }

    // A login dips the logo and the wordmark to the authored exposure as the glows flare, and all ease back to rest.
    [Fact]
    public void ALoginFlashesTheLogoThenItRests()
    {
        var login = OpenLogin(remembered: "ash@example.com");
        login._loggingInMainExposure = 0.25f;
        Enter(login._passwordField, "newt");
        Assert.Single(_sent);

        _host.StepFor(Timing.ShortTime + 0.05f);
        Assert.Equal(0.25f, login._logoExposureLerper.Value, 0.05f);
        Assert.Equal(0.25f, login._wordmarkExposureLerper.Value, 0.05f);
        Assert.Equal(1, login._logoPortalGlowExposureLerper.Value, 0.05f);
        _host.StepFor(Timing.LongTime + 0.1f);
        Assert.Equal(1, login._logoExposureLerper.Value, 0.01f);
        Assert.Equal(0, login._wordmarkGlowExposureLerper.Value, 0.01f);
        Assert.Equal(0, login._logoSunRaysGlowExposureLerper.Value, 0.01f);
    }

    // Once a refusal has been closed, the keys are back in the password with all of it selected: typed on at once, the
    // new password went nowhere until a click.
    [Fact]
    public void ARefusedLoginHandsThePasswordTheKeysToBeTypedAgain()
    {
        var login = OpenLogin(remembered: "ash@example.com");
        _host.Step();
        InputFeed.Type("wrong");
        Tap(Key.Enter);
        Assert.Single(_sent).Request.Respond(Thrown(new VexarException("no", Thrown(new FormatException("no data")))));
        _host.Step();

        Assert.True(login._passwordField.IsSelected, "the refusal left the keys nowhere");
        // The refusal is logged whole, with what lay under it.
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.StartsWith("IntroLoginViewController::_loginRequest f: ")
                && entry.Message.Contains("no data")
        );
        InputFeed.Type("newt");
        Tap(Key.Enter);
        Assert.Equal("ash@example.com newt", _sent[^1].Text);
        Assert.Empty(_host.Errors);
    }

    // After a refusal the keys are in the password, so a press on Forgot password, or on the address to mend it, ends
    // the password's edit: that sent the refused credentials again, and their refusal came up over what was pressed.
    // Unchanged they go again only by Enter; changed, by leaving the field as ever.
    [Fact]
    public void RefusedCredentialsGoAgainOnlyByEnterOrOnceChanged()
    {
        var forgot = 0;
        var login = OpenLogin(remembered: "ash@example.com", forgot: () => forgot++);
        _host.Step();
        InputFeed.Type("wrong");
        Tap(Key.Enter);
        Assert.Single(_sent).Request.Respond(new VexarException("no"));
        _host.Step();
        Assert.True(login._passwordField.IsSelected);

        _host.TapMiddleOf(login._forgotPasswordButton);
        Assert.Equal(1, forgot);
        Enter(login._usernameField, login._usernameField.Text);
        Assert.Single(_sent);

        login._passwordField.Focus();
        Tap(Key.Enter);
        Assert.Equal(2, _sent.Count);
        Assert.Equal("ash@example.com wrong", _sent[^1].Text);

        _sent[^1].Request.Respond(new VexarException("no"));
        _host.Step();
        Enter(login._passwordField, "newt");
        Assert.Equal(3, _sent.Count);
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
                new IntroLoginViewController.Model
                {
                    InitialUsername = new("ash@example.com"),
                    AllowEmailLogin = true,
                    AllowCreateNorvaleAccount = true,
                    OnCreateAccount = () =>
                        form = _stage.Ui.Do(
                            _stage.Views.IntroCreateAccountCredentials,
                            new IntroCreateAccountCredentialsViewController.Model((_, _) => { }, () => { }, default),
                            UiSortLayer.PopUp
                        ),
                    OnRequestLogin = (login, request) => _sent.Add(($"{login.Email} {login.Password}", request)),
                }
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
        // Only the blank is filled in, and the keys wait in the password, with none of the shortcut's Space typed into it.
        Assert.Equal(
            ("ash@example.com", "pw1", (Control)login._passwordField),
            (login._usernameField.Text, login._passwordField.Text, UiInput.Selected)
        );
        Assert.Empty(_sent);
        Chord(Key.Space);
        Assert.Equal("ash@example.com pw1", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    // The line under the blanks says to press Enter: after the tester's shortcut has filled them, it logs in.
    [Fact]
    public void EnterAfterTheShortcutFilledTheBlanksLogsIn()
    {
        GiveTheShortcutATester();
        var login = OpenLogin();
        login._usernameField.Focus();
        _host.Step();
        Chord(Key.Space);
        Assert.Empty(_sent);

        InputFeed.SetKey(Key.Enter, true);
        _host.Step();
        InputFeed.SetKey(Key.Enter, false);
        _host.Step();
        Assert.Equal("dev@example.com pw1", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    // Pressed with no field holding the keys, as on a fresh start, the shortcut fills the blanks that the player never
    // touched: Enter, or the shortcut again, still logs in.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void TheShortcutPressedOutsideTheFieldsFillsBlanksThatLogIn(Key next)
    {
        GiveTheShortcutATester();
        OpenLogin();
        _host.Step();
        Chord(Key.Space);
        Assert.Empty(_sent);

        if (next == Key.Space)
            Chord(Key.Space);
        else
            Tap(Key.Enter);
        Assert.Equal("dev@example.com pw1", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    private static T Thrown<T>(T failure)
        where T : Exception
    {
        try
        {
            throw failure;
        }
        catch (T caught)
        {
            return caught;
        }
    }

    private static void GiveTheShortcutATester() =>
        BuildSettings.Current = BuildSettings.Current with
        {
            QuickDevEmail = "dev@example.com",
            QuickDevPassword = "pw1",
        };

    private void Chord(Key key)
    {
        InputFeed.SetKey(Key.Control, true);
        InputFeed.SetKey(key, true);
        InputFeed.Type(" ");
        _host.Step();
        InputFeed.SetKey(key, false);
        InputFeed.SetKey(Key.Control, false);
        _host.Step();
    }

    [Fact]
    public void ChangingThePasswordUndoesItsConfirmation()
    {
        var form = OpenNewAccount();
        Enter(form.Email.Input, "ash@example.com");
        form.Password.Input.Text = form.PasswordConfirm.Input.Text = "newt";
        Assert.True(form.HasValidCredentials);

        form.Password.Input.Text = "newts";
        Assert.False(form.HasValidCredentials);
    }

    // The two passwords are judged on every change of either, at once; the address only when its edit ends.
    [Fact]
    public void BothPasswordsAreJudgedAsTypedAndTheAddressWhenLeft()
    {
        var form = OpenNewAccount();
        form.Password.Input.Focus();
        form.Password.Input.Text = "ne";
        _host.StepFor(1);
        Assert.Equal("A password needs at least 3 characters.", form.Password.ErrorText.Text);
        Assert.Equal("Type your password again.", form.PasswordConfirm.ErrorText.Text);

        form.Password.Input.Text = "newt";
        form.PasswordConfirm.Input.Text = "newt";
        _host.StepFor(1);
        Assert.Equal("", form.PasswordConfirm.ErrorText.Text);
        form.Password.Input.Text = "newts";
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

    // A new account by keys alone, after a press on Confirm too early: the keys start in the first field, every field
    // says what it lacks, a mended field stops complaining as it is typed, Enter sends, and Tab goes on from the last
    // field to the button.
    [Fact]
    public void TheNewAccountFormSaysWhatItLacksAndGoesByKeys()
    {
        var form = OpenNewAccount(send: (request, credentials) => _sent.Add((credentials.Email, request)));
        _host.Step();
        Assert.True(form.Email.Input.IsSelected, "the form opens with the keys elsewhere");

        form._confirmAction._crier.ClickByKey();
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
        var form = OpenNewAccount(send: (request, credentials) => _sent.Add((credentials.Email, request)));
        _host.Step();
        InputFeed.Type("ash@example.com");
        Tap(Key.Tab);
        InputFeed.Type("newt");
        Tap(Key.Tab);
        InputFeed.Type("newt");
        Tap(Key.Enter);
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

        var card = OpenImmigrationForm();
        card._nameInputField.Focus();
        InputFeed.Type(new string('a', 30));
        _host.Step();
        Tap(Key.Enter);
        Tap(Key.Backspace);
        Assert.Equal(new string('a', 29), card._nameInputField.Text);
        Tap(Key.Enter);
        Assert.Equal(new string('a', 29), _sent[^1].Text);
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

    private void Tap(Key key)
    {
        InputFeed.SetKey(key, true);
        InputFeed.SetKey(key, false);
        _host.Step();
    }

    [Fact]
    public void ANameIsSentOnceAndARefusalIsExplainedOnTheCard()
    {
        var card = OpenImmigrationForm();
        foreach (
            var (name, isAllowed) in new[]
            {
                (new string('a', 29), true),
                (new string('a', 30), false),
                ("  ", false),
                ("Ash", true),
            }
        )
        {
            card._nameInputField.Text = name;
            Assert.Equal(isAllowed, card._acceptButton.IsInteractable);
            Assert.False(card._nameFeedbackGo.IsActive, $"'{name}' is told on the card");
        }

        card._acceptButton.OnClicked.Invoke();
        card._acceptButton.OnClicked.Invoke();
        Assert.Single(_sent).Request.Respond(new VexarException("Out to lunch."));
        Assert.Equal("Out to lunch.", card._nameFeedbackText.Text);
        Assert.True(card._nameInputField.IsInteractable);
    }

    // Typing as soon as the card is stamped names the character; a space meant for the talk before it does not, whether
    // it comes before the stamps or after.
    [Fact]
    public void TheCardTakesTheKeysOnceItIsStamped()
    {
        var card = OpenImmigrationForm();
        _host.StepFor(0.5f);
        Assert.Null(UiInput.Selected);

        _host.StepFor(1.5f);
        Assert.Equal(PopUpImmigrationFormViewController.Phase.WaitingForUser, card.CurrentPhase);
        Assert.True(card._nameInputField.IsSelected, "the stamped card leaves the keys nowhere");
        // Spaces still pressed for the talk as the card was stamped begin no name.
        InputFeed.Type(" ");
        _host.Step();
        InputFeed.Type(" ");
        _host.Step();
        Assert.Equal("", card._nameInputField.Text);
        Assert.False(card._nameFeedbackText.SceneObject.IsActiveInHierarchy, "a complaint about the spaces");
        InputFeed.Type("Ash");
        _host.Step();
        Assert.Equal("Ash", card._nameInputField.Text);
        Assert.True(card._acceptButton.IsInteractable);
    }

    // A name that the server refuses is mended where it stands: typed on at once, the letters went nowhere.
    [Fact]
    public void ARefusedNameHandsTheKeysBackToTheCard()
    {
        var card = OpenImmigrationForm();
        _host.StepFor(2);
        InputFeed.Type("Ash");
        Tap(Key.Enter);
        Assert.Single(_sent).Request.Respond(new VexarException("That name is taken."));
        _host.Step();

        Assert.True(card._nameInputField.IsSelected, "the refusal left the keys nowhere");
        InputFeed.Type("ley");
        Tap(Key.Enter);
        Assert.Equal("Ashley", _sent[^1].Text);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ARefusedNameIsExplainedByItsStatusOrItsFailuresOwnWords()
    {
        var card = OpenImmigrationForm();
        static VexarHttpException Answer(HttpStatusCode status, string body) =>
            new(
                new HttpRequestMessage(HttpMethod.Put, "http://localhost/name"),
                new HttpResponseMessage(status).Some(),
                body.Some(),
                status == HttpStatusCode.OK ? new FormatException("The body is not JSON: '0xEF'") : null
            );
        foreach (
            var (failure, told) in new (VexarException, string)[]
            {
                (
                    Answer(HttpStatusCode.ServiceUnavailable, "<html><h1>503 Service Unavailable</h1></html>"),
                    "Service Unavailable"
                ),
                (new VexarException("The card could not be sent."), "The card could not be sent."),
                (Answer(HttpStatusCode.OK, "\u00ef\u00bf"), "The server's answer could not be read. Please try again."),
                (
                    Answer(HttpStatusCode.Conflict, "{}"),
                    "'Ash' is a name already registered with the DOZUR Tourism Association. To help with paperwork: please enter a unique name."
                ),
                (
                    Answer(HttpStatusCode.UnprocessableEntity, "{}"),
                    "'Ash' is a name deemed by the DOZUR Tourism Association to be too vulgar! For shame."
                ),
                (
                    new VexarHttpException(
                        new(HttpMethod.Put, "http://localhost/name"),
                        default,
                        default,
                        (Exception?)null
                    ),
                    "Failed to contact server."
                ),
            }
        )
        {
            card._nameInputField.Text = "Ash";
            card._acceptButton.OnClicked.Invoke();
            _sent[^1].Request.Respond(failure);
            Assert.True(card._nameFeedbackGo.IsActive);
            Assert.Equal(told, card._nameFeedbackText.Text);
            Assert.True(card._nameInputField.IsInteractable);
        }
    }

    private static void Enter(TextField field, string text)
    {
        field.Focus();
        field.Text = text;
        UiInput.Selected = null;
    }

    private T Open<T>(Action open)
        where T : PooledViewBehaviour
    {
        open();
        _host.Step();
        return Scenes.FindAll<T>().Single(view => view.Id.HasVal);
    }

    // The names it sends are kept in _sent, to be answered.
    private PopUpImmigrationFormViewController OpenImmigrationForm() =>
        Open<PopUpImmigrationFormViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.PopUpImmigrationForm,
                new PopUpImmigrationFormViewController.Model(
                    null,
                    null,
                    null,
                    (name, request) => _sent.Add((name, request)),
                    () => { }
                )
            )
        );

    private IntroCreateAccountCredentialsViewController OpenNewAccount(
        Action<IFailableRequest, UserCreationCredentials>? send = null,
        UiGoBack? goBack = null
    ) =>
        Open<IntroCreateAccountCredentialsViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroCreateAccountCredentials,
                new IntroCreateAccountCredentialsViewController.Model(
                    send ?? ((_, _) => { }),
                    () => { },
                    goBack ?? UiGoBack.None
                )
            )
        );

    // Once what stood in front of the login has gone, the password has the keys, and the login goes with what is typed.
    private void ThePasswordHasTheKeysOnce(Action gone, IntroLoginViewController login, string why)
    {
        gone();
        _host.StepFor(1);
        Assert.True(login._passwordField.IsSelected, why);
        InputFeed.Type("newt");
        Tap(Key.Enter);
        Assert.Equal("ash@example.com newt", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    private IntroLoginViewController OpenLogin(
        string? remembered = null,
        Action? forgot = null,
        Action? settings = null
    ) =>
        Open<IntroLoginViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroLogin,
                new IntroLoginViewController.Model
                {
                    InitialUsername = new(remembered),
                    AllowEmailLogin = true,
                    OnForgotPassword = forgot ?? (() => { }),
                    OnSettings = settings ?? (() => { }),
                    OnRequestLogin = (login, request) => _sent.Add(($"{login.Email} {login.Password}", request)),
                }
            )
        );
}
