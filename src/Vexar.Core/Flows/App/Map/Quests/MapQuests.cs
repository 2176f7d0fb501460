namespace Vexar.Core.Flows;

/// <summary>
/// The quests as the map sees them: the pins that a quest brings with it, and the claims of finished quests that
/// claim themselves, paced over the time the map is left alone. The map flow keeps one for its life, so the pace
/// runs on from one map to the next.
/// </summary>
internal sealed class MapQuests
{
    [ResolveStatic]
    private readonly ICharacterRecordsApi _characterRecordsApi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _characterQuestLogApi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IMapspacePlayableDirector _mapspacePlayableDirector = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ILocalMapState _localMapState = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    private readonly QuestAutoClaimPacer _autoClaimPacer = new();
    private readonly MapView _view;

    /// <param name="view">The map around the quests, where a quest's pins are placed.</param>
    public MapQuests(MapView view)
    {
        _view = view;
        Resolve.Auto(this);
    }

    public QuestAutoClaimPacer AutoClaimPacer => _autoClaimPacer;

    /// <summary>Every half second of idle map, tries to claim a finished quest that claims itself.</summary>
    public void Update_TryAutoClaimQuests(ICharacter localCharacter)
    {
        if (_autoClaimPacer.Tick(FrameTime.Delta))
            TryAutoClaimQuest();
    }

    /// <summary>
    /// Pushes the character's changed records, then its quest progress, and then claims one quest that claims itself;
    /// each step's success tries again, so that several quests are claimed one after the other.
    /// </summary>
    public void TryAutoClaimQuest()
    {
        _view.Step($"TryAutoClaimQuest");
        if (!_userPresence.LocalCharacterO.HasValOut(out var character))
            return;
        if (character.Records.HasDirtyRecords)
        {
            if (!_characterRecordsApi.IsBusy)
                _characterRecordsApi.SynchronizeRecordArchive(
                    character.Records,
                    new FailableRequest(TryAutoClaimQuest, null)
                );
            return;
        }
        if (character.Quests.HasDirtyQuests && !_characterQuestLogApi.IsBusy)
            _characterQuestLogApi.UpdateQuestProgress(character.Quests, new FailableRequest(TryAutoClaimQuest, null));
        if (_characterRecordsApi.IsBusy || _characterQuestLogApi.IsBusy)
            return;

        // A refused claim waits for its alert, and then for longer each time, rather than asking again every half second.
        if (!_autoClaimPacer.MayClaim)
            return;
        if (!character.Quests.TryGetAutoClaimableQuest().HasValOut(out var quest))
            return;
        _view.Step($"TryAutoClaimQuest autoclaiming {quest}");
        _characterQuestLogApi.CompleteQuestAndGetOutcome(
            quest.Id,
            character.Quests,
            new FailableRequest<OutcomeBundle>(bundle => OnAutoClaimed(character, quest, bundle), OnAutoClaimRefused)
        );
    }

    /// <summary>Puts a quest's own pins on the map when it is taken, and takes them away when it is given up or done.</summary>
    public void HandleQuestPins(QuestInstance quest, bool isAdded)
    {
        if (!_contentRepo.TryGetOut(quest.QuestId, out var model))
        {
            Log.Error($"{MapView.Owner} failed to resolve quest @ '{quest.QuestId}'");
            return;
        }
        if (model.LocalStatePins.Length == 0)
            return;
        if (!isAdded)
        {
            EndQuestPins(model);
            return;
        }
        if (!_view.Zoom().HasValOut(out var zoom) || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        // The pins are made with the server's help; those that come after the map has gone are not placed.
        var isWanted = _view.WhileThisOpening();
        _localMapState.GetLocalPinsForQuest(
            new(quest, model),
            character,
            _deviceLocation.Location,
            zoom,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins =>
            {
                if (!isWanted())
                    return;
                foreach (var pin in pins)
                    _pinDataRegistry.AddManualPin(pin);
            })
        );
    }

    // A withdrawn quest's pins are ended as the map holds them. Making them anew only to end them asked the server for
    // a playable of each, and ended again a pin that had already left the map, as the lesson's pin does once its fight
    // is started; a pin made anew is also another object than the one filed on its tile, which stayed there.
    private void EndQuestPins(QuestModel model)
    {
        var ids = new HashSet<PinInstanceId>();
        for (var i = 0; i < model.LocalStatePins.Length; i++)
            ids.Add(new(LocalMapStateSystem.QuestPinId(model, i)));
        var held = _pinDataRegistry.KnownPins.Where(pin => pin.PinModel.IsLocalPin && ids.Contains(pin.InstanceId));
        foreach (var pin in held.ToArray())
            _pinDataRegistry.EndPin(new(pin, PinEndParams.Cause.Expired), MissingPinProtocol.Ignore);
    }

    private void OnAutoClaimed(ICharacter character, QuestInstanceAndModel quest, OutcomeBundle bundle)
    {
        _autoClaimPacer.Claimed();
        _analyticsReporter.Report(new QuestCompletedEvent(quest.Id.ToString().Some(), quest.M.KestrumName.Some()));
        var handle = new OutcomeApplicationHandle(character, Option<IPinChassis>.None, Option<IPinChassis>.None);
        _mapspacePlayableDirector.HandleOutcomeBundle(
            bundle,
            handle,
            new Request<OutcomeBundleApplicationResult>(_ =>
            {
                character.Quests.RecalculateAllQuestProgress(new(_contentRepo, _locRepo, character));
                TryAutoClaimQuest();
            })
        );
    }

    private void OnAutoClaimRefused(VexarException failure)
    {
        _autoClaimPacer.Refused();
        _alertUi.Do(failure, _autoClaimPacer.AlertDismissed);
    }
}
