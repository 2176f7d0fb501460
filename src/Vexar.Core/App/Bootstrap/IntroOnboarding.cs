namespace Vexar.Core.App;

/// <summary>
/// A new player's way from the login to the map: Jack's number dialled on the Zedoz, then the first encounter, and
/// the intro record raised so that the next login goes straight to the map. What the main scene does around it comes
/// in through <see cref="Hooks"/>.
/// </summary>
public sealed class IntroOnboarding
{
    // The main scene's steps, which this carries out for it, are told in its name.
    private const string Owner = nameof(MainSceneBootstrap);
    private const float MinTutorialLoadTime = 6;
    private const string TravelMessage = "Dimensional Travel in Progress.\nPlease wait.";

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _localTime = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    private readonly Hooks _hooks;
    private DateTime _startTime;

    public IntroOnboarding(Hooks hooks)
    {
        Resolve.Auto(this);
        _hooks = hooks;
    }

    /// <summary>Sets the character up to dial Jack. The main scene then opens the keypad with <see cref="OnDial"/>.</summary>
    public void Start(ICharacter character)
    {
        _startTime = _localTime.UtcNow;
        _analyticsReporter.Report(new OnboardZedozStartedEvent());
        character.ZedozDial.SetPreviewSequence(ZedozConsts.JackNumber.Some());
    }

    /// <summary>Jack's number, in its order, starts the first encounter; anything else is answered by a machine.</summary>
    public void OnDial(ICharacter character, ZedozDialAttempt attempt, IRequest<ZedozDialResponse> request)
    {
        _analyticsReporter.Report(new OnboardZedozCompletedEvent(_localTime.SecondsSinceUtc(_startTime)));
        if (attempt.Sequence.AsSpan().SequenceEqual(ZedozConsts.JackNumber))
        {
            request.Respond(new(returnToPreviousScreen: false));
            _hooks.CloseDevice();
            character.ZedozDial.SetPreviewSequence(default);
            DoIntroTutorialEncounter(character);
            return;
        }

        var tone = _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozKeypadReset.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Loop
            )
        );
        _alertUi.Do(
            "Automated Response".ToPreResolvedLocId(),
            "The VEXAR you invoked does not correspond to any known entity. Please try again.".ToPreResolvedLocId(),
            _alertUi.ZedozDialFailStyle,
            () =>
            {
                tone.Cancel();
                request.Respond(new(returnToPreviousScreen: true));
            }
        );
    }

    /// <summary>Asks the server for the first encounter and plays it. A failure goes back to the login screen.</summary>
    public void DoIntroTutorialEncounter(ICharacter character)
    {
        var introKey = new RecordKey(_contentRepo.GetTheOnly<ContentKeywordManifest>().TutorialProgressId);
        var introRecord = character.Records.GetOrCreateEmpty(introKey);
        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        Log.Info($"{Owner}::DoIntroTutorialEncounter generating playable");
        _sharedLoadingUi.Do(
            EncounterSwitch.Tutorial,
            MinTutorialLoadTime,
            () =>
            {
                _sharedLoadingUi.SetMessage(TravelMessage);
                _playableApi.GeneratePlayable(
                    manifest.FirstPlayableId,
                    character.Id,
                    new FailableRequest<IPlayableSession<EncounterPlayableModel>>(Play, Fail)
                );
            }
        );

        void Play(IPlayableSession<EncounterPlayableModel> session)
        {
            Log.Info($"{Owner}::DoIntroTutorialEncounter playableSession: {session}");
            _sharedLoadingUi.End();
            _hooks.PlayEncounter(
                session,
                character,
                _ => OnConcluded(session, character, introRecord),
                failure => _alertUi.Do(failure, _hooks.ReturnToLogin)
            );
        }

        void Fail(VexarException failure) =>
            _alertUi.Do(
                failure,
                () =>
                {
                    _sharedLoadingUi.End();
                    _hooks.ReturnToLogin();
                }
            );
    }

    // Whatever became of the encounter, the intro counts as played. A step of the way out that throws is told once, and
    // the way goes on: the player is never left under the loading screen.
    private void OnConcluded(
        IPlayableSession<EncounterPlayableModel> session,
        ICharacter character,
        Option<CharacterRecord> introRecord
    )
    {
        var steps = new GuardedSteps(_alertUi);
        if (introRecord.HasValOut(out var record))
            steps.Run(() => character.Records.Set(record with { Progress = record.Progress + 1 }));
        steps.Run(() => _hooks.Sync(character));
        // The server counts the fight towards the quests once it hears that it is over. The intro goes on either way:
        // a lost answer costs the count of one fight, not the player's way onto the map.
        steps.Run(() =>
            _playableApi.MarkPlayableSessionInactive(
                session,
                isFromLocalPin: false,
                new FailableRequest<PlayableSessionState>(
                    _ => { },
                    failure =>
                        Log.Warning(
                            $"{Owner}::OnConcluded the server did not take the end of the intro fight: {failure}"
                        )
                )
            )
        );
        steps.Run(_hooks.CloseDevice);
        steps.Run(() => _sharedLoadingUi.Do(EncounterSwitch.Tutorial));
        // An ask that throws is one that found no location.
        steps.Run(() => _hooks.AskForLocation(new FailableRequest(OpenMap, _ => BackToLogin())), BackToLogin);

        void OpenMap()
        {
            steps.Run(() => _sharedLoadingUi.End());
            _hooks.OpenMap();
        }

        // The loading screen would otherwise stay over the login screen for good.
        void BackToLogin()
        {
            steps.Run(() => _sharedLoadingUi.End());
            _hooks.ReturnToLogin();
        }
    }

    /// <summary>What the main scene does for the onboarding.</summary>
    public sealed record Hooks(
        Action<
            IPlayableSession<EncounterPlayableModel>,
            ICharacter,
            Action<EncounterConclusion>,
            Action<VexarException>
        > PlayEncounter,
        Action<ICharacter> Sync,
        Action CloseDevice,
        Action<IFailableRequest> AskForLocation,
        Action OpenMap,
        Action ReturnToLogin
    );
}
