/*
 * Shared ground for tests of the login, new account and immigration form screens. A test opens a
 * screen with one of the Open helpers, works it through Enter, Tap or Chord, and then answers the
 * request that the screen left in the sent list. The build settings are static state: the
 * constructor replaces them before it builds the stage, and Dispose puts them back, so a derived
 * class that adds its own clean-up must still let this one run.
 */
using System.Net;

namespace Vexar.Core.Tests;

// The account screens opened over a headless host whose server never answers: what they send is kept to be
// answered by hand.
public abstract class AccountViewTest : IDisposable
{
    protected readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the settings as they
    /// were before the local server was put in.
    /// </summary>
    protected readonly BuildSettings _settings = BuildSettings.Current;
    protected readonly UiStage _stage;
    /// <summary>
    /// Text is "email password" for a login and the bare name for the immigration form; entries
    /// stay after they are answered, so a retry adds a second one.
    /// </summary>
    protected readonly List<(string Text, IFailableRequest Request)> _sent = [];
    protected readonly ServerConnectionSystem _connection = new(ServerTarget.Dev);

    protected AccountViewTest()
    {
        // Comes before the stage, so that anything reading the settings while the stage is built
        // gets the local address.
        BuildSettings.Current = _settings.WithLocalServer(new("http://127.0.0.1:1"));
        _stage = new(_host, _connection, new UriDirectory());
    }

    public void Dispose()
    {
        // Also undoes the tester's credentials, since those are written to the same static
        // settings.
        BuildSettings.Current = _settings;
        _host.Dispose();
    }

    /// <summary>
    /// Throws and catches the exception so that it carries a stack trace, as a real failure does;
    /// one merely constructed has none.
    /// </summary>
    protected static T Thrown<T>(T failure)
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

    protected static void GiveTheShortcutATester() =>
        BuildSettings.Current = BuildSettings.Current with
        {
            QuickDevEmail = "dev@example.com",
            QuickDevPassword = "pw1",
        };

    /// <summary>
    /// Holds Control and the key for one frame and releases them in the next, so that a second
    /// chord counts as a new press. A space is typed along with it whatever the key, which lets a
    /// test see whether the character leaks into a field.
    /// </summary>
    protected void Chord(Key key)
    {
        InputFeed.SetKey(Key.Control, true);
        InputFeed.SetKey(key, true);
        InputFeed.Type(" ");
        _host.Step();
        InputFeed.SetKey(key, false);
        InputFeed.SetKey(Key.Control, false);
        _host.Step();
    }

    /// <summary>
    /// Press and release are both fed before the single step, so one frame has to take in the whole
    /// tap.
    /// </summary>
    protected void Tap(Key key)
    {
        InputFeed.SetKey(key, true);
        InputFeed.SetKey(key, false);
        _host.Step();
    }

    /// <summary>
    /// Sets the text whole rather than by keystrokes, then clears the selection, which ends the
    /// edit as leaving the field would. No frame is stepped, so what follows sees only what the
    /// screen does at once.
    /// </summary>
    protected static void Enter(TextField field, string text)
    {
        field.Focus();
        field.Text = text;
        UiInput.Selected = null;
    }

    /// <summary>
    /// Steps one frame after opening, then requires exactly one view of the type to have an id; a
    /// test with two of the same screen open would fail here.
    /// </summary>
    protected T Open<T>(Action open)
        where T : PooledViewBehaviour
    {
        open();
        _host.Step();
        return Scenes.FindAll<T>().Single(view => view.Id.HasVal);
    }

    // The names it sends are kept in _sent, to be answered.
    protected PopUpImmigrationFormViewController OpenImmigrationForm() =>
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

    /// <summary>
    /// With nothing passed, a sent account is dropped unanswered, finishing does nothing and there
    /// is no way back.
    /// </summary>
    protected IntroCreateAccountCredentialsViewController OpenNewAccount(
        Action<IFailableRequest, UserCreationCredentials>? send = null,
        UiGoBack? goBack = null,
        Action? finished = null
    ) =>
        Open<IntroCreateAccountCredentialsViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroCreateAccountCredentials,
                new IntroCreateAccountCredentialsViewController.Model(
                    send ?? ((_, _) => { }),
                    finished ?? (() => { }),
                    goBack ?? UiGoBack.None
                )
            )
        );

    // Once what stood in front of the login has gone, the password has the keys, and the login goes with what is typed.
    protected void ThePasswordHasTheKeysOnce(Action gone, IntroLoginViewController login, string why)
    {
        gone();
        _host.StepFor(1);
        Assert.True(login._passwordField.IsSelected, why);
        InputFeed.Type("newt");
        Tap(Key.Enter);
        Assert.Equal("ash@example.com newt", Assert.Single(_sent).Text);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Offers only the e-mail login, and its request lands in the sent list; actions left null do
    /// nothing when pressed.
    /// </summary>
    protected IntroLoginViewController OpenLogin(
        string? remembered = null,
        Action? forgot = null,
        Action? settings = null
    ) =>
        Open<IntroLoginViewController>(() =>
            _stage.Ui.Do(
                _stage.Views.IntroLogin,
                LoginModel(remembered, onForgotPassword: forgot, onSettings: settings)
            )
        );

    // The login's model with nothing offered but what a test names; the e-mail login is sent to _sent.
    protected IntroLoginViewController.Model LoginModel(
        string? remembered,
        bool allowEmailLogin = true,
        bool allowCreateNorvaleAccount = false,
        bool allowAppleLogin = false,
        bool allowGoogleLogin = false,
        Action? onCreateAccount = null,
        Action? onForgotPassword = null,
        Action? onSettings = null,
        Action<IFailableRequest>? onRequestAppleLogin = null,
        Action<IFailableRequest>? onRequestGoogleLogin = null
    ) =>
        new(
            new(remembered),
            allowCreateNorvaleAccount,
            allowEmailLogin,
            allowAppleLogin,
            false,
            allowGoogleLogin,
            false,
            false,
            onCreateAccount ?? (() => { }),
            onForgotPassword ?? (() => { }),
            onSettings ?? (() => { }),
            (login, request) => _sent.Add(($"{login.Email} {login.Password}", request)),
            onRequestAppleLogin ?? (_ => { }),
            onRequestGoogleLogin ?? (_ => { })
        );
}
