namespace Vexar.Core.Character;

/// <summary>Shows tutorials with the battle paused and the screen behind them blocked. Requests made meanwhile wait their turn.</summary>
public sealed class TutorialsSystem : ITutorials, ISystemHasInit
{
    private const string Name = nameof(TutorialsSystem);

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _recordsApi = null!;

    private readonly HashSet<int> _perAppSessionTutorialsShown = [];
    private readonly Queue<TutorialRequest> _tutorialRequests = [];

    public bool AreTutorialsPrevented { get; set; }
    public bool IsTutorialCurrentlyActive { get; private set; }

    public void SystemInit() => Resolve.Auto(this);

    /// <summary>Leaves waiting requests in place, since their callers are waiting for them to complete.</summary>
    public void ClearQueue() { }

    public void ResetShownTutorials() => _perAppSessionTutorialsShown.Clear();

    public void Show(TutorialRequest request)
    {
        if (!_userPresence.HasUser || AreTutorialsPrevented)
            request.OnIsOrAlreadyWasCompleted.Consume();
        else if (IsTutorialCurrentlyActive)
            _tutorialRequests.Enqueue(request);
        // A user who has not chosen a character yet has no records to count a tutorial in, so it counts as seen.
        else if (
            FindTutorial(request.TId) is { } tutorial
            && _userPresence.CurrentLocalCharacter is { } character
            && IsVisible(character, tutorial, request.Visibility)
        )
            Open(request, tutorial, character);
        else
            request.OnIsOrAlreadyWasCompleted.Consume();
    }

    private TutorialModel? FindTutorial(Id<TutorialModel> id)
    {
        if (_contentRepo.TryGetOut(id, out var tutorial) && tutorial.IsValid)
            return tutorial;

        Log.Warning($"{Name}::Show failed to resolve tutorial @ {id}, tutorial: '{tutorial.Some()}'");
        return null;
    }

    private bool IsVisible(ICharacter character, TutorialModel tutorial, TutorialVisibilityProtocol visibility) =>
        _config.Get(Configs.DebugUiAlwaysShowTutorials)
        || visibility switch
        {
            TutorialVisibilityProtocol.AlwaysShow => true,
            TutorialVisibilityProtocol.NeverShow => false,
            TutorialVisibilityProtocol.ShowOncePerCharacter => character.Records.GetProgress(
                new(tutorial.TutorialKeyword),
                0
            ) < 1,
            TutorialVisibilityProtocol.ShowOncePerAppSession => !_perAppSessionTutorialsShown.Contains(
                tutorial.Id.Value
            ),
            _ => UnhandledVisibility(visibility),
        };

    // An unknown protocol shows the tutorial rather than hide it for good.
    private static bool UnhandledVisibility(TutorialVisibilityProtocol visibility)
    {
        Log.Error(
            $"{Name} " + string.Format("could not handle {0} {1}", nameof(TutorialVisibilityProtocol), visibility)
        );
        return true;
    }

    private void Open(TutorialRequest request, TutorialModel tutorial, ICharacter character)
    {
        var pause = _encounterClock.Pause();
        var emblem = tutorial.EmblemSpriteId.IsValid ? _emblemFactory.Get(tutorial.EmblemSpriteId.As<Sprite>()) : null;
        var inputBlock = _castBlockUi.Do(UiSortLayer.PopUp);
        var hasContinued = false;
        request.OnStart.Consume();

        switch (request.Style)
        {
            // The full-screen view has no place for the emblem.
            case TutorialRequest.TutorialStyle.FullScreen:
                IsTutorialCurrentlyActive = true;
                _ui.Do(
                    _appResourceRepo.Views.PopUpTutorial,
                    view => new PopUpTutorialViewController.Model(
                        _locRepo.Get(tutorial.TitleLoc, []),
                        _locRepo.Get(tutorial.BodyLoc, []),
                        _locRepo.Get(tutorial.ContinueLoc, []),
                        () => Continue(view)
                    ),
                    UiSortLayer.PopUp,
                    _uiTransit.Show(ScreenPos.Right)
                );
                break;
            case TutorialRequest.TutorialStyle.PopUp:
                IsTutorialCurrentlyActive = true;
                _ui.Do(
                    _appResourceRepo.Views.PopUpChoiceHorizontal,
                    view => new PopUpChoiceViewController.Model(
                        emblem.SomeNotNull(),
                        _locRepo.TryGet(tutorial.TitleLoc, []),
                        _locRepo.TryGet(tutorial.BodyLoc, []),
                        Palette.HappyGreen,
                        Palette.HappyGreen,
                        [new(default, _locRepo.Get(tutorial.ContinueLoc, []), () => Continue(view))],
                        UiGoBack.None
                    ),
                    UiSortLayer.PopUp,
                    _uiTransit.Show(ScreenPos.Right)
                );
                break;
            default:
                Log.Error(
                    $"{Name}::Show could not handle "
                        + string.Format("{0} {1}", nameof(TutorialRequest.TutorialStyle), request.Style)
                );
                emblem?.Dispose();
                inputBlock.Cancel();
                pause.Cancel();
                request.OnEnd.Consume();
                request.OnIsOrAlreadyWasCompleted.Consume();
                break;
        }

        void Continue(IUiToken view)
        {
            // The button can be pressed again while the pop-up slides away.
            if (hasContinued)
                return;
            hasContinued = true;

            emblem?.Dispose();
            view.End(_uiTransit.Hide(ScreenPos.Left));
            inputBlock.Cancel();
            pause.Cancel();
            Complete(request, tutorial, character);
        }
    }

    private void Complete(TutorialRequest request, TutorialModel tutorial, ICharacter character)
    {
        character.Records.DeltaProgress(new(tutorial.TutorialKeyword));
        _recordsApi.SynchronizeRecordArchive(character.Records, FailableRequest.Dummy);
        _perAppSessionTutorialsShown.Add(tutorial.Id.Value);
        IsTutorialCurrentlyActive = false;
        request.OnEnd.Consume();
        request.OnIsOrAlreadyWasCompleted.Consume();

        // A request for something already seen completes without showing, and must not hold up the rest.
        while (!IsTutorialCurrentlyActive && _tutorialRequests.TryDequeue(out var next))
            Show(next);
    }
}
