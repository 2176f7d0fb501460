namespace Vexar.Core.App;

public partial class MainSceneBootstrap
{
    [ResolveStatic]
    private readonly IntroLoginFlow _introLoginFlow = null!;

    [ResolveStatic]
    private readonly IntroContentSyncFlow _introContentSyncFlow = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    [ResolveStatic]
    private readonly IReraririConnection _reraririConnection = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IAppNavigator _flowNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly ILogoutApi _logoutApi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    private IntroOnboarding? _onboarding;

    /// <summary>Ends the session and returns to the login screen.</summary>
    public void DoLogoutToIntro()
    {
        if (_playerFlow.IsActive)
            _playerFlow.End();
        // A logout from the character's screens leaves the map from under them, so the map's frame rate ends here too.
        _framerate.IsInMap = false;
        _mapFlow.End();
        HandleLogout();
        ReturnToLogin();
    }

    // The loading opens the login with its ready callback; every later opening passes none.
    internal void DoIntroLogin(bool allowAutoLoginAttempt, Action? onIntroUiReady) =>
        _introLoginFlow.Set(new(allowAutoLoginAttempt, onIntroUiReady.SomeNotNull(), OnLogin));

    private void ReturnToLogin() => DoIntroLogin(allowAutoLoginAttempt: false, null);

    private void OnLogin(LoginResult result, IRequest request)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        if (GetIsFinishedIntro(result.CharacterModel.Records))
            LeaveLogin(() => AdmitReturningPlayer(result));
        else
            HandleLoginResult(
                showLoadingMessages: true,
                result,
                new FailableRequest(
                    () =>
                    {
                        // The synced player is let through at once; the onboarding waits for the login to close.
                        block.Cancel();
                        request.Respond();
                        _introLoginFlow.End(OnLoginSuccess_OnboardingNotFinished);
                    },
                    // The login screen stays as it is, so the player may try again from it.
                    failure => _alertUi.Do(failure, StayOnLogin)
                )
            );

        void StayOnLogin()
        {
            // The sync took the login screen's wallpaper with it as it ended.
            _sharedWallpaperUi.Do(Palette.WallDefault);
            block.Cancel();
            request.Respond();
        }

        void LeaveLogin(Action next)
        {
            request.Respond();
            _introLoginFlow.End(() =>
            {
                block.Cancel();
                next();
            });
        }
    }

    private void AdmitReturningPlayer(LoginResult result)
    {
        _sharedLoadingUi.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        HandleLoginResult(
            showLoadingMessages: false,
            result,
            new FailableRequest(
                () => ThenEndLoading(OnLoginSuccess_OnboardingFinished),
                failure => _alertUi.Do(failure, () => ThenEndLoading(ReturnToLogin))
            )
        );

        void ThenEndLoading(Action next)
        {
            _sharedLoadingUi.End();
            next();
        }
    }

    private void OnLoginSuccess_OnboardingFinished()
    {
        _music.Clear(Timing.ShortEase, AnimProtocol.Do);
        GetLocationPermissionAndWaitForLocationService(
            new FailableRequest(() => DoMap(true, default, default), _ => ReturnToLogin())
        );
    }

    private void OnLoginSuccess_OnboardingNotFinished()
    {
        var character = _userPresence.LocalCharacterO.Val;
        _onboarding ??= new(
            new(
                PlayTutorialEncounter,
                SyncCharacterBetweenStates,
                () => _flowNavigator.Clear(_appFlow.DefaultEnd),
                GetLocationPermissionAndWaitForLocationService,
                () => DoMap(false, default, EmoteAnimationType.Victory.Some()),
                ReturnToLogin
            )
        );
        _onboarding.Start(character);
        OpenOnboardingKeypad(character, _onboarding);
    }

    private void PlayTutorialEncounter(
        IPlayableSession<EncounterPlayableModel> session,
        ICharacter character,
        Action<EncounterConclusion> onConcluded,
        Action<VexarException> onFailed
    )
    {
        _encounterSwitch ??= new();
        _encounterSwitch.DoTutorialEncounter(session, character, onConcluded, onFailed);
    }

    private bool GetIsFinishedIntro(CharacterRecordArchiveModel records)
    {
        var keyword = _contentRepo.GetTheOnly<ContentKeywordManifest>().TutorialProgressId;
        var isFinishedIntro = IsFinishedIntro(records, keyword, out var introRecord);
        Log.Info(
            $"{Owner}::GetIsFinishedIntro introRecord = {introRecord.SomeNotNull()}, isFinishedIntro = {isFinishedIntro}"
        );
        return isFinishedIntro;
    }

    /// <summary>
    /// Whether the first record whose phrase is the intro's one keyword, and nothing more, has any progress. A character
    /// without one has not finished the intro.
    /// </summary>
    internal static bool IsFinishedIntro(
        CharacterRecordArchiveModel records,
        Id<ContentKeyword> keyword,
        out CharacterRecordModel? introRecord
    )
    {
        introRecord = Array.Find(records.Records, record => record.Phrase is [var only] && only.Equals(keyword));
        return introRecord?.Progress > 0;
    }

    private void HandleLoginResult(bool showLoadingMessages, LoginResult result, IFailableRequest request)
    {
        Log.Info($"{Owner}::HandleLoginResult result: {result}");
        Log.Info($"{Owner}::HandleLoginResult_ContentSync start");
        // The login is kept once the content is synced: what seals it is made meanwhile, by the cache that seals.
        (_serverConnectionCache as ServerConnectionCache)?.ReadyToSeal();
        _introContentSyncFlow.Set(new(showLoadingMessages, OnSynced, OnFailed));

        void OnSynced()
        {
            Log.Info($"{Owner}::HandleLoginResult_ContentSync success");
            _introContentSyncFlow.End(() => HandleLoginResult_InitUserAndCharacter(result, request.Respond));
        }

        void OnFailed(VexarException failure)
        {
            Log.Info($"{Owner}::HandleLoginResult_ContentSync fail");
            _introContentSyncFlow.End(() => request.Respond(failure));
        }
    }

    private void HandleLoginResult_KeepLogin(UserModel user)
    {
        _serverConnectionCache.SaveConnectionInfo(new(user.Id, _serverConnection.ServerTarget, user.AccessToken));
        if (!string.IsNullOrWhiteSpace(user.Email))
            _devicePlayerPrefs.Set(StorageKey.LastUsernameLogIn, user.Email);
    }

    private void HandleLoginResult_InitUserAndCharacter(LoginResult result, Action onBuilt)
    {
        Log.Info($"{Owner}::{nameof(HandleLoginResult_InitUserAndCharacter)} result: {result}");
        var user = result.User;
        HandleLoginResult_KeepLogin(user);
        _userPresence.SetUserAndInitCharacter(new UserBlock(user), result.CharacterModel);
        _reraririConnection.SetUser(user.Id.Some());
        onBuilt();
    }

    private void GetLocationPermissionAndWaitForLocationService(IFailableRequest request)
    {
        Log.Info($"{Owner}::GetLocationPermissionAndWaitForLocationService");
        var located = new FailableRequest(request.Respond, Refuse);
        _devicePermissions.GetPermission(
            [PermissionType.Location],
            new FailableRequest(() => _deviceLocation.InitializeLocation(located), Refuse)
        );

        void Refuse(VexarException failure) => _alertUi.Do(failure, () => request.Respond(failure));
    }

    internal void HandleLogout()
    {
        // The server ends the token, and with it the push listener, so that a copy of the token left behind opens
        // nothing. The player leaves whatever it answers; a server out of reach lets the token run out by itself.
        var isTokenHeld = _serverConnection.AccessTokenO.HasVal;
        if (isTokenHeld)
            _logoutApi.LogOut(
                new FailableRequest(
                    null,
                    failure => Log.Info($"{Owner}: the server did not end the token: {failure.Message}")
                )
            );
        _serverConnectionCache.ClearCachedConnectionForServer(_serverConnection.ServerTarget);
        _userPresence.ClearUser();

        // Merely reconnecting would enrol the user who has just left. A listener that the log-out ends needs no word
        // of its own, which would come after the token's end and be refused.
        if (isTokenHeld)
            _reraririConnection.Forget();
        else
            _reraririConnection.SetUser(default);
        _pinDataRegistry.Clear();
    }
}
