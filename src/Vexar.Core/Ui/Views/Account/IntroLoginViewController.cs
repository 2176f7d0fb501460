namespace Vexar.Core.Ui;

/// <summary>
/// The first screen. It has no login button: ending the edit of either field hands valid credentials to the opener,
/// and the screen stays busy until the opener answers the request, fails it, or closes the screen.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class IntroLoginViewController : ViewController<IntroLoginViewController.Model>
{
    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IAppInfo _appInfo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal TextField _usernameField = null!;
    internal TextField _passwordField = null!;
    internal SceneObject _emailLoginGo = null!;
    internal FloatLerper _errorLayoutLerper = null!;
    internal UiTextLerper _errorText = null!;
    internal VexarButton _createNorvaleAccountButton = null!;
    internal SceneObject _createNorvaleAccountGo = null!;
    internal SceneObject _createAccountSpacerGo = null!;
    internal VexarButton _appleLoginButton = null!;
    internal SceneObject _appleLoginGo = null!;
    internal SceneObject _appleLoginSpacerGo = null!;
    internal VexarButton _googleLoginButton = null!;
    internal SceneObject _googleLoginGo = null!;
    internal SceneObject _googleLoginSpacerGo = null!;
    internal VexarButton _forgotPasswordButton = null!;
    internal SceneObject _forgotPasswordGo = null!;
    internal VexarButton _settingsButton = null!;
    internal BusyWidget _busy = null!;
    internal UiTextLerper _serverTargetLogicText = null!;
    internal UiTextLerper _versionText = null!;
    internal LocalMouseCrier _versionSelectCrier = null!;
    internal FloatLerper _logoExposureLerper = null!;
    internal FloatLerper _wordmarkExposureLerper = null!;
    internal FloatLerper _logoGlowExposureLerper = null!;
    internal FloatLerper _logoPortalGlowExposureLerper = null!;
    internal FloatLerper _logoSunRaysGlowExposureLerper = null!;
    internal FloatLerper _wordmarkGlowExposureLerper = null!;
    internal FloatLerper[] _logoAlphaLerpers = [];
    internal float _loggingInMainExposure = 0.5f;
    private CancelBundle _cancels = new();
    private FailableRequest _loginRequest = FailableRequest.Dummy;

    public BusyWidget Busy => _busy;

    [NotCopied]
    public bool HasEditedUsername;

    [NotCopied]
    public bool HasEditedPassword;

    [NotCopied]
    public bool IsBusy;

    [NotCopied]
    public bool HasValidCredentials;

    [NotCopied]
    public bool IsLoggingIn;

    // A returning player's address is already there, so the keys go to the password as soon as the screen is theirs.
    // After a log-out the screen left still held them for a while as it went, and the password went without.
    private bool _passwordAwaitsTheKeys;

    private Overlay _overlay;
    private string Description => _appInfo.GetDescription("\n");

    public override void Set(Model m)
    {
        base.Set(m);
        IsLoggingIn = HasEditedUsername = HasEditedPassword = IsBusy = HasValidCredentials = false;
        _overlay = Overlay.None;
        _audioMix.GoToSnapshot(_audioMix.IntroSnapshot);
        _busy.Reset();
        RestLogo();
        _loginRequest = new(OnLoginAnswered, OnLoginFailed);
        RefreshUiForBusyState(false, AnimProtocol.Skip);
        _errorLayoutLerper.Set(0);
        _errorText.TextLerp.Set("");

        _usernameField.Text = (m.InitialUsername | "").ToLowerInvariant();
        _passwordAwaitsTheKeys = m.InitialUsername.HasVal;
        if (m.InitialUsername.HasVal)
            OnUsernameEndEdit();
        _passwordField.Text = "";

        RefreshForTargetServerChange();
        _versionText.TextLerp.Set(Description);
        _appleLoginGo.SetActive(m.AllowAppleLogin);
        _appleLoginSpacerGo.SetActive(m.AllowAppleLogin);
        _googleLoginGo.SetActive(m.AllowGoogleLogin);
        _googleLoginSpacerGo.SetActive(m.AllowGoogleLogin);
        _createNorvaleAccountGo.SetActive(m.AllowCreateNorvaleAccount);
        _createAccountSpacerGo.SetActive(m.AllowCreateNorvaleAccount);
        _emailLoginGo.SetActive(m.AllowEmailLogin);
        _forgotPasswordGo.SetActive(m.AllowEmailLogin);

        _cancels += _serverConnection.OnServerTargetChanged.Subscribe(OnLogicServerTargetChanged);
        _cancels += _sharedLoadingUi.WorkProgress().Bind(OnWorkProgressChanged, BindProtocol.CallNow);
        _cancels += _sharedLoadingUi.Message().Bind(OnLoadingMessageChanged, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _usernameField.Changed += OnUsernameValueChanged;
        _passwordField.Changed += OnPasswordValueChanged;
        _usernameField.EditEnded += OnUsernameEndEdit;
        _passwordField.EditEnded += OnPasswordEndEdit;
        _usernameField.Submitted += OnSubmitted;
        _passwordField.Submitted += OnSubmitted;
        _usernameField.Chorded += OnChordInField;
        _passwordField.Chorded += OnChordInField;
        _forgotPasswordButton.OnClicked.Subscribe(OnForgotPasswordClicked);
        _settingsButton.OnClicked.Subscribe(OnSettingsClicked);
        _versionSelectCrier.OnClickConfirm.Subscribe(OnVersionTextClicked);
        _createNorvaleAccountButton.OnClicked.Subscribe(OnCreateNorvaleAccountClicked);
        _appleLoginButton.OnClicked.Subscribe(OnAppleLoginClicked);
        _googleLoginButton.OnClicked.Subscribe(OnGoogleLoginClicked);
    }

    private void OnUsernameValueChanged(string text)
    {
        if (!HasM)
            return;
        _usernameField.Text = text.ToLowerInvariant();
        CheckForValidCredentials();
    }

    private void OnPasswordValueChanged(string _)
    {
        if (HasM)
            CheckForValidCredentials();
    }

    // An ended view has an empty model, and so nobody to call.
    private void OnCreateNorvaleAccountClicked()
    {
        if (HasM)
            GoOver(M.OnCreateAccount);
    }

    private void OnForgotPasswordClicked()
    {
        if (HasM)
            GoOver(M.OnForgotPassword);
    }

    private void OnSettingsClicked()
    {
        if (HasM)
            GoOver(M.OnSettings);
    }

    private void OnAppleLoginClicked()
    {
        if (HasM)
            LoginWithProvider(M.OnRequestAppleLogin);
    }

    private void OnGoogleLoginClicked()
    {
        if (HasM)
            LoginWithProvider(M.OnRequestGoogleLogin);
    }

    private void OnLogicServerTargetChanged()
    {
        if (HasM)
            RefreshForTargetServerChange();
    }

    private void OnWorkProgressChanged(WorkProgress progress, AnimProtocol protocol)
    {
        if (HasM)
            _busy.SetProgress(progress, protocol);
    }

    private void OnLoadingMessageChanged(Option<string> message, AnimProtocol protocol)
    {
        if (HasM)
            _busy.SetMessage(message, protocol);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && Input.IsHeld(Key.Control) && Input.WentDown(Key.Space))
            QuickDevLogin();
        TakeTheKeysBack();
        GiveThePasswordTheKeys();
    }

    // A form or the settings opened over the screen. Once it has covered the screen and gone again, the keys come back
    // as they do on arriving: a player back from the new account's form typed the password into nothing.
    private void GoOver(Action? open)
    {
        _overlay = Overlay.Opening;
        open?.Invoke();
    }

    private void TakeTheKeysBack()
    {
        if (_overlay == Overlay.None)
            return;
        var isCovered = _passwordField.IsCovered;
        if (_overlay == Overlay.Opening && isCovered)
            _overlay = Overlay.Over;
        else if (_overlay == Overlay.Over && !isCovered)
        {
            _overlay = Overlay.None;
            if (UiInput.Selected is null && !IsLoggingIn)
                (_usernameField.Text == "" ? _usernameField : _passwordField).Focus();
        }
    }

    // The keys wait while anything lies over the screen, or while a control that the player can still reach holds
    // them; one on this screen means the player has chosen. A control that is covered, or has gone, holds nothing.
    private void GiveThePasswordTheKeys()
    {
        if (!_passwordAwaitsTheKeys || !HasM || IsLoggingIn || _passwordField.IsCovered)
            return;
        if (UiInput.Selected is { IsInteractable: true, IsLive: true, IsCovered: false } held)
        {
            if (held.GetInParents<IntroLoginViewController>() == this)
                _passwordAwaitsTheKeys = false;
            return;
        }
        _passwordAwaitsTheKeys = false;
        _passwordField.Focus();
    }

    // The tester's shortcut works in a field too. The field lets go of the keys first, so that the Space that comes
    // with it is typed nowhere, and so that the field's end of edit comes before the blanks are filled.
    private void OnChordInField(Key key)
    {
        if (key != Key.Space || !HasM)
            return;
        UiInput.Selected = null;
        QuickDevLogin();
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    private void OnUsernameEndEdit(string _ = "")
    {
        if (!HasM)
            return;
        HasEditedUsername = true;
        LoginIfValid();
    }

    private void OnPasswordEndEdit(string _)
    {
        if (!HasM)
            return;
        HasEditedPassword = true;
        LoginIfValid();
    }

    // Enter has already ended the edit, which logged in if it could. An Enter that cannot send hands the keys to the
    // field that holds the login back, the password after a lone address or a short one, with its caret where it was.
    private void OnSubmitted(string _)
    {
        if (!HasM || IsLoggingIn || HasValidCredentials)
            return;
        var isAddressGood =
            Judge(_usernameField, hasBeenEdited: true, AppConsts.MinimumUsernameCharacters) == Entry.Valid;
        (isAddressGood ? _passwordField : _usernameField).Resume();
    }

    private void LoginIfValid()
    {
        CheckForValidCredentials();
        if (HasValidCredentials)
            OnLoginClicked();
    }

    private void CheckForValidCredentials()
    {
        var username = Judge(_usernameField, HasEditedUsername, AppConsts.MinimumUsernameCharacters);
        var password = Judge(_passwordField, HasEditedPassword, AppConsts.MinimumPasswordCharacters);
        HasValidCredentials = (username, password) is (Entry.Valid, Entry.Valid);
        var complaint = (username, password) switch
        {
            (_, Entry.Blank) => null,
            (_, Entry.TooShort) => AppLocKey.CreateAccount_PasswordShort,
            (Entry.TooShort, _) => AppLocKey.CreateAccount_NameTooShort,
            _ => null,
        };
        _errorLayoutLerper.Set(complaint is null ? 0 : 1, Timing.ShortEase);
        _errorText.TextLerp.Set(complaint is null ? "" : _locRepo.GetAsEngineKey(complaint, []));
    }

    private static Entry Judge(TextField field, bool hasBeenEdited, int minimum) =>
        !hasBeenEdited ? Entry.Untouched
        : string.IsNullOrWhiteSpace(field.Text) ? Entry.Blank
        : field.Text.Length < minimum ? Entry.TooShort
        : Entry.Valid;

    private void OnLoginClicked()
    {
        if (!HasM || IsLoggingIn)
            return;
        var (email, password) = (_usernameField.Text, _passwordField.Text);
        RefreshUiForBusyState(true, AnimProtocol.Do);
        IsLoggingIn = true;
        StartLoginFlash();
        M.OnRequestLogin(new(email, password), _loginRequest);
    }

    private void RestLogo()
    {
        foreach (var lerper in (ReadOnlySpan<FloatLerper>)[_logoExposureLerper, _wordmarkExposureLerper])
            lerper.Set(1);
        foreach (
            var lerper in (ReadOnlySpan<FloatLerper>)
                [
                    _logoGlowExposureLerper,
                    _logoPortalGlowExposureLerper,
                    _logoSunRaysGlowExposureLerper,
                    _wordmarkGlowExposureLerper,
                ]
        )
            lerper.Set(0);
        foreach (var lerper in _logoAlphaLerpers)
            lerper.Set(1);
    }

    // The logo and wordmark dip as the glows flare, and all ease slowly back to rest.
    private void StartLoginFlash()
    {
        Flash(_logoExposureLerper, _loggingInMainExposure, rest: 1);
        Flash(_logoGlowExposureLerper, 1, rest: 0);
        Flash(_logoPortalGlowExposureLerper, 1, rest: 0);
        Flash(_logoSunRaysGlowExposureLerper, 1, rest: 0);
        Flash(_wordmarkExposureLerper, _loggingInMainExposure, rest: 1);
        Flash(_wordmarkGlowExposureLerper, 1, rest: 0);
    }

    private static void Flash(FloatLerper lerper, float peak, float rest) =>
        lerper.Set(peak, Timing.ShortEase, () => lerper.Set(rest, Timing.LongEase));

    private void LoginWithProvider(Action<IFailableRequest> login)
    {
        RefreshUiForBusyState(true, AnimProtocol.Do);
        IsLoggingIn = true;
        RefreshUiForNonEmailLoginStart();
        login(_loginRequest);
    }

    // Whatever was typed stays, but says nothing while another way of logging in is tried.
    private void RefreshUiForNonEmailLoginStart()
    {
        HasEditedUsername = HasEditedPassword = false;
        CheckForValidCredentials();
    }

    // An answered login usually closes the screen; when it does not, as after a new player's failed content sync, the
    // screen takes input again so that the player may retry: it stayed busy for good, with nothing to press.
    private void OnLoginAnswered()
    {
        Log.Info($"{GetType().Name}::{nameof(_loginRequest)} response");
        RefreshUiForBusyState(false, AnimProtocol.Do);
        IsLoggingIn = false;
    }

    private void OnLoginFailed(VexarException failure)
    {
        Log.Info(string.Format("{0}::{1} f: {2}", GetType().Name, nameof(_loginRequest), failure));
        RefreshUiForBusyState(false, AnimProtocol.Do);
        IsLoggingIn = false;
    }

    /// <summary>
    /// The first press fills the blank fields with the tester of the build's settings, and the second logs in. A field
    /// that holds something keeps it.
    /// </summary>
    private void QuickDevLogin()
    {
        if (HasValidCredentials)
        {
            OnLoginClicked();
            return;
        }
        if (string.IsNullOrWhiteSpace(_usernameField.Text))
            _usernameField.Text = AppConsts.QuickDevEmail;
        if (string.IsNullOrWhiteSpace(_passwordField.Text))
            _passwordField.Text = AppConsts.QuickDevPassword;
        HasValidCredentials = true;
    }

    private void RefreshUiForBusyState(bool isBusy, AnimProtocol protocol)
    {
        IsBusy = isBusy;
        _usernameField.IsInteractable = _passwordField.IsInteractable = !isBusy;
        foreach (
            var button in new[]
            {
                _forgotPasswordButton,
                _createNorvaleAccountButton,
                _googleLoginButton,
                _appleLoginButton,
            }
        )
            button.SetIsInteractable(!isBusy, protocol);
        _busy.SetIsBusy(isBusy, protocol);
        // Out of the busy state the last count and words go too: a login refused at its last step still said 100 %.
        if (!isBusy)
        {
            _busy.SetProgress(WorkProgress.ZeroOutOfOne, protocol);
            _busy.SetMessage(default, protocol);
        }
    }

    private void RefreshForTargetServerChange() =>
        _serverTargetLogicText.TextLerp.Set(_uriDirectory.VexarGame.GetUri().ToString());

    private void OnVersionTextClicked()
    {
        var (text, description) = (_versionText.TextLerp, Description);
        text.Set(new string('-', description.Length));
        text.Set(
            description,
            new LinLerp(0.1f).Some<ILerp>(),
            new Option<Action>(() => text.Set(description, new LinLerp(0.9f).Some<ILerp>()))
        );
    }

    private enum Overlay
    {
        None,
        Opening,
        Over,
    }

    private enum Entry
    {
        Untouched,
        Blank,
        TooShort,
        Valid,
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Option<string> InitialUsername;
        public readonly bool AllowCreateNorvaleAccount;
        public readonly bool AllowEmailLogin;
        public readonly bool AllowAppleLogin;
        public readonly bool AllowGameCenterLogin;
        public readonly bool AllowGoogleLogin;
        public readonly bool AllowGooglePlayLogin;
        public readonly bool AllowFacebookLogin;
        public readonly Action OnCreateAccount;
        public readonly Action OnForgotPassword;
        public readonly Action OnSettings;
        public readonly Action<LoginCredentials, IFailableRequest> OnRequestLogin;
        public readonly Action<IFailableRequest> OnRequestAppleLogin;
        public readonly Action<IFailableRequest> OnRequestGoogleLogin;

        public Model(
            Option<string> initialUsername,
            bool allowCreateNorvaleAccount,
            bool allowEmailLogin,
            bool allowAppleLogin,
            bool allowGameCenterLogin,
            bool allowGoogleLogin,
            bool allowGooglePlayLogin,
            bool allowFacebookLogin,
            Action onCreateAccount,
            Action onForgotPassword,
            Action onSettings,
            Action<LoginCredentials, IFailableRequest> onRequestLogin,
            Action<IFailableRequest> onRequestAppleLogin,
            Action<IFailableRequest> onRequestGoogleLogin
        )
        {
            InitialUsername = initialUsername;
            AllowCreateNorvaleAccount = allowCreateNorvaleAccount;
            AllowEmailLogin = allowEmailLogin;
            AllowAppleLogin = allowAppleLogin;
            AllowGameCenterLogin = allowGameCenterLogin;
            AllowGoogleLogin = allowGoogleLogin;
            AllowGooglePlayLogin = allowGooglePlayLogin;
            AllowFacebookLogin = allowFacebookLogin;
            OnCreateAccount = onCreateAccount;
            OnForgotPassword = onForgotPassword;
            OnSettings = onSettings;
            OnRequestLogin = onRequestLogin;
            OnRequestAppleLogin = onRequestAppleLogin;
            OnRequestGoogleLogin = onRequestGoogleLogin;
        }
    }
}
