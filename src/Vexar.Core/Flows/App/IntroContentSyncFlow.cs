namespace Vexar.Core.Flows;

/// <summary>Brings the device's content up to date with the server's, right after a login.</summary>
[UniversalEditorIcon(EditorIcon.VexarFlow, false)]
public class IntroContentSyncFlow : MControllerBehaviour<IntroContentSyncFlow.Model>
{
    private const string Owner = nameof(IntroContentSyncFlow);

    internal bool _showLog;

    public bool AlwaysShowLog => false;
    public bool ShowLog => _showLog;

    /// <summary>The time a pull took is always told.</summary>
    public bool ShowTimeLog => true;

    /// <summary>What a pull brought is not written out, type by type.</summary>
    public bool ShowPullNewContentLog => false;
    private const int PreloadingWork = 10;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IKestrumContentApi _contentApi = null!;

    [ResolveStatic]
    private readonly IContentRepoWriteable _contentRepo = null!;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly ILocalContentCache _localContentCache = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAppPoolPreloader _appPoolPreloader = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _deviceClipboard = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IPinFactory _pinFactory = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    // Each pull is counted, so that only the latest one marks the content as pulled.
    private int _pulls;

    /// <summary>Whether this run's content is in; set back by <see cref="Set"/>.</summary>
    [NotCopied]
    public bool IsContentPulled;

    public override void Set(Model m)
    {
        base.Set(m);
        if (ShowLog)
            Log.Info($"{Owner}::Set");
        IsContentPulled = false;
        DoContentSync_Pull();
    }

    /// <summary>Copies a list of the items whose rules or hexes do not resolve to the clipboard, for a developer.</summary>
    public void CheckContent() =>
        _deviceClipboard.Copy(
            ListInvalid<Charm>("CHARMS", HasValidRuleBundle)
                + ListInvalid<Equipment>("GEAR", HasValidRuleBundle)
                + ListInvalid<BuffItem>("BUFFS", HasValidRuleBundle)
                + ListInvalid<InnateHexItem>("HEXES", HasValidHex)
                + ListInvalid<ConsumableHexItem>("CONSUMABLES", HasValidHex)
                + "END"
        );

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && IsContentPulled)
            M.OnSuccess();
    }

    protected override void DisposeM()
    {
        if (ShowLog)
            Log.Info($"{Owner}::DisposeM");
        _sharedWallpaperUi.End();
    }

    private void DoContentSync_Pull()
    {
        if (ShowLog)
            Log.Info($"{Owner}::DoContentSync_Pull");
        var pull = ++_pulls;
        var server = _serverConnection.ServerTarget;
        var hasKey = server.TryGetLastPullKeyForServerTarget().HasValOut(out var key);
        var lastPullUtc = hasKey
            ? _devicePlayerPrefs.Get(key, AppConsts.InauguralContentDate)
            : AppConsts.InauguralContentDate;
        var newPullUtc = WallClock.UtcNow;
        if (newPullUtc.Date != lastPullUtc.Date)
        {
            // Told whatever the log switch: a full pull is the slow one, and this says why it was made.
            Log.Info(
                $"{Owner}::DoContentSync_Pull last pull was on a diff day, reverting to hastings, newPullUtc: {newPullUtc}, lastPullUtc: {lastPullUtc}"
            );
            lastPullUtc = AppConsts.InauguralContentDate;
        }

        Say("Downloading Content...");
        _contentApi.PullAll(
            lastPullUtc,
            OnReplyArrived,
            new Option<Action<WorkProgress>>(_sharedLoadingUi.SetWork),
            _ => _sharedLoadingUi.Complete1Work(),
            new FailableRequest<PullContentRawData>(OnPulled, OnFailed)
        );

        void OnPulled(PullContentRawData reply)
        {
            if (reply.Data.Count == 0)
            {
                TellTime();
                _sharedLoadingUi.CompleteWork(_contentTypes.ContentTypeCount);
                DoContentSync_Finished(pull);
                return;
            }

            Store(
                reply,
                server,
                TellTime,
                () =>
                {
                    // Later pulls of the day skip everything before this time, so all of it must be in the cache.
                    if (hasKey)
                        _devicePlayerPrefs.Set(key, newPullUtc);
                    DoContentSync_Finished(pull);
                }
            );
        }

        void TellTime()
        {
            if (ShowTimeLog)
                Log.Info($"{Owner}::DoContentSync_Pull took {(WallClock.UtcNow - newPullUtc).TotalSeconds} seconds");
        }
    }

    private void OnReplyArrived(ServerNewContentPullResponseSummary summary)
    {
        Say("Parsing Content...");

        // Each type is parsed, and then cached.
        _sharedLoadingUi.SetWork(WorkProgress.JustStarted(2 * summary.ContentTypeCount));
    }

    private void OnFailed(VexarException failure) =>
        _alertUi.Do(
            failure,
            () =>
            {
                if (HasM)
                    M.OnFailure(failure);
            }
        );

    private void Store(PullContentRawData reply, ServerTarget server, Action onAppended, Action onCached)
    {
        foreach (var (type, pulled) in reply.Data)
            _contentRepo.AppendToRepository(type, pulled.ContentModels);
        onAppended();

        // Every type of the reply is cached again with all the repository now holds of it, old and new together.
        Type[] types = [.. reply.Data.Values.Select(pulled => pulled.ContentType)];
        _coroutineMount.InvokeParallel(
            $"{Owner}::DoContentSync_Pull::ParseResults",
            types,
            type => CacheContentRepoAtType(new(type, server)),
            () => _sharedLoadingUi.Complete1Work(),
            onCached
        );
    }

    private void CacheContentRepoAtType(CachedContentKey key)
    {
        IContentModel[] records = [.. _contentRepo.GetAll(key.ContentType)];
        if (records.Length == 0)
            Log.Error(
                $"{Owner}::CacheContentRepoAtType encountered empty array for content type '{key.ContentType.Name}'"
            );
        else
            _localContentCache.PushContent<IContentModel[]>(key, records, _deviceLocalTime.UtcNow);
    }

    private void DoContentSync_Finished(int pull)
    {
        Say(null);
        _pawnFactory.InitializeRulesProcessor();
        _pinFactory.InitializeRuleMap();
        _deliveryFactory.InitializeRuleMap();
        if (_userPresence.LocalCharacterO.HasValOut(out var character))
        {
            character.VirtualPawn.RefreshVirtualPawn();
            CheckHas<Charm>(character);
            CheckHas<Equipment>(character);
            CheckHas<InnateHexItem>(character);
            CheckHas<ConsumableHexItem>(character);
            CheckHas<Ingredient>(character);
        }

        // The language's own record may have been replaced.
        if (_locRepo.ActiveLanguage.HasValOut(out var language))
            _locRepo.SetLanguage(language.Id);

        _sharedLoadingUi.AddWork(PreloadingWork);
        _appPoolPreloader.Prepare(new(() => _sharedLoadingUi.CompleteWork(PreloadingWork)));
        if (pull == _pulls)
            IsContentPulled = true;
    }

    /// <summary>Drops the items whose lookup throws. One that is merely missing is logged by the repository, and stays.</summary>
    public void CheckHas<T>(ICharacter character)
        where T : InventoryItem, IHasId<T>
    {
        foreach (var entry in character.Inventory.GetAll<T>().ToArray())
        {
            try
            {
                _contentRepo.Get(entry.ItemId);
            }
            catch (Exception e)
            {
                Log.Warning(
                    $"{Owner}::CheckHas character '{character.Stats.Name}' has invalid {typeof(T).GetFormattedName()} {entry}: '{e}'"
                );
                character.Inventory.Delta(entry.ItemId, -entry.Quantity);
            }
        }
    }

    private string ListInvalid<T>(string heading, Func<T, bool> isValid)
        where T : InventoryItem, IHasId<T> =>
        $"{heading}\n{string.Concat(_contentRepo.GetAll<T>().Where(item => !isValid(item)).Select(item => $" - {item.KestrumName}\n"))}";

    /// <summary>Whether the item's rule bundle is in the content and holds a rule.</summary>
    public bool HasValidRuleBundle(IHasRuleBundle item) =>
        _contentRepo.TryGet(item.RulesId.As<PawnRuleBundle>()).HasValOut(out var bundle) && bundle.Rules.Length > 0;

    /// <summary>Whether the item's hex is in the content.</summary>
    public bool HasValidHex(IHasHex item) => _contentRepo.TryGet(item.HexId.As<HexRuleModel>()).HasVal;

    private void Say(string? message)
    {
        if (HasM && M.ShowLoadingMessages)
            _sharedLoadingUi.SetMessage(message);
    }

    public readonly struct Model(bool showLoadingMessages, Action onSuccess, Action<VexarException> onFailure)
        : IFlowModel
    {
        /// <summary>Whether the flow writes to the shared loading screen.</summary>
        public readonly bool ShowLoadingMessages = showLoadingMessages;

        /// <summary>Called in every frame after the sync, until the caller ends the flow.</summary>
        public readonly Action OnSuccess = onSuccess;

        /// <summary>Called when the alert of a failed pull has been dismissed.</summary>
        public readonly Action<VexarException> OnFailure = onFailure;
    }
}
