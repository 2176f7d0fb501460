/*
 * Fills one scrolling list with rows for the chosen tab and keeps it in step with a character's
 * quests. Set builds the tabs and asks the opener to sync progress; a tab's handler then drops the
 * previous tab's subscriptions, builds its rows and passes them to Show, which swaps the list and
 * answers the tab's request. The quest rows share one bindable flag that turns true when the sync
 * is answered. Callbacks that touch the screen late first compare the MId they captured with the
 * current one, so an answer meant for an earlier showing changes nothing.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The quest log: tabs down the side for the quests (standard and daily), the records, the achievements and the
/// leaderboard, over one long list of rows. It talks to no server itself: pushing progress, inspecting and claiming
/// are its opener's, through the model.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerQuestViewController : ViewController<PlayerQuestViewController.Model>
{
    /// <summary>
    /// The tab keys are localisation keys: Tab looks them up through GetAsEngineKey, so a changed
    /// key needs a matching text.
    /// </summary>
    internal const string StandardTabKey = "quests/standard";
    internal const string RecordsTabKey = "quests/records";
    internal const string AchievementsTabKey = "quests/achievements";
    internal const string LeaderboardTabKey = "leaderboard/title";
    /// <summary>
    /// The leaderboard tab makes one request of this size each time it is selected; nothing here
    /// asks for more as the list scrolls.
    /// </summary>
    internal const int LeaderboardPageSize = 25;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILeaderboardApi _leaderboardApi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    internal BackWidget _back = null!;
    internal VirtualScrollerBehaviour _scroller = null!;
    internal PlayerCategorySelectorWidget _tabs = null!;
    internal bool _showLog;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    /// <summary>
    /// Handed by reference to the quest rows' models, so one change reaches the rows already built.
    /// Set puts a new bindable here for each showing.
    /// </summary>
    private Bindable<bool> _hasSyncedQuestProgress = new(false);
    /// <summary>
    /// Lasts for the whole showing, whichever tab is selected.
    /// </summary>
    private CancelBundle _cancels = new();
    /// <summary>
    /// Lasts only while one tab is selected: each tab handler clears it before adding its own
    /// subscriptions.
    /// </summary>
    private CancelBundle _catCancels = new();

    /// <summary>The collection the list shows now; none until a tab has filled it.</summary>
    [NotCopied]
    public Option<IVirtualContentCollection> CurrentContents;

    internal PlayerCategorySelectorWidget Tabs => _tabs;

    internal bool HasSyncedQuestProgress => _hasSyncedQuestProgress.Now;

    public override void Set(Model m)
    {
        base.Set(m);
        // Must come before the tabs are set, because a row keeps the bindable this field holds
        // when the row is built. A row built earlier would watch an object that OnQuestsSynced no
        // longer sets. A new object, rather than a reset to false, also leaves the rows of an
        // earlier showing undisturbed.
        _hasSyncedQuestProgress = new Bindable<bool>(false);
        _back.Set(new(m.GoBack, true));
        var quests = m.Owner.Quests;
        List<PlayerCategoryWidget.Model> tabs =
        [
            Tab(StandardTabKey, 0, "standard_and_daily_quests", quests.HasClaimableDailyOrStandardQuests, OnQuestsTab),
        ];
        // The order numbers are fixed for each tab, so a tab left out leaves a gap and the others
        // keep their place: without records the numbers run 0, 3, 4. Records have nothing to
        // claim, hence the dummy highlight.
        if (m.ShowRecords)
            tabs.Add(Tab(RecordsTabKey, 2, "records", new DummyBindable<bool>(false), OnRecordsTab));
        // Read once for each Set: an achievement added later refreshes the achievements tab if it
        // is there, but does not create it.
        if (quests.HasAchievements)
            tabs.Add(
                Tab(AchievementsTabKey, 3, "achievements", quests.HasClaimableAchievementQuests, OnAchievementsTab)
            );
        if (m.ShowLeaderboards)
            tabs.Add(Tab(LeaderboardTabKey, 4, "leaderboard", new DummyBindable<bool>(false), OnLeaderboardTab));
        _tabs.Set(new(PlayerCategorySelectorWidget.LayoutStyle.VerticalList, 0, [.. tabs], false, new(false, true)));
        // A push answered once this showing is over leaves the next one's claims shut until its own push answers.
        var mId = MId;
        // The answer carries no result; responding is itself what raises the flag. An opener that
        // never responds leaves it false for the whole showing.
        m.OnSyncQuestRewards(
            new Request(() =>
            {
                if (HasM && MId == mId)
                    OnQuestsSynced();
            })
        );
        // Kept with the showing and not with a tab, since a removed quest may have a row under
        // more than one tab.
        _cancels += quests.OnQuestRemoved.Subscribe(OnQuestRemoved);
    }

    public void OnQuestsSynced()
    {
        // The list is not rebuilt here; rows learn of the sync through the bindable they hold.
        _hasSyncedQuestProgress.Set(true);
        if (ShowLog)
            Log.Info($"{GetType().Name}::OnQuestsSynced");
    }

    /// <summary>Takes the row of a quest that has left the log, if the list shows it.</summary>
    public void OnQuestRemoved(QuestInstance q)
    {
        // Before a tab has filled the list there is no row to take. A tab selected later builds
        // its rows from the quests as they then are.
        if (NoM || !CurrentContents.HasValOut(out var contents))
            return;
        if (ShowLog)
            Log.Info(
                $"{GetType().Name}::OnQuestRemoved "
                    + string.Format(CultureInfo.InvariantCulture, "quest: '{0}', content: {1}", q, contents)
            );
        for (var i = 0; i < contents.Content.Count; i++)
        {
            // Only the three row kinds that carry a live quest give one back. Records, leaderboard
            // entries, completed achievements and the two notice rows fall through to null and are
            // skipped. The format string serves the log alone.
            var (format, quest) = contents.Content[i] switch
            {
                PlayerQuestDailyWidget.Virtual daily => ("daily quest #{0}: '{1}'", daily.M.Quest.Instance),
                PlayerQuestDailyAllWidget.Virtual all => ("dailyAll quest #{0}: '{1}'", all.M.Quest.Instance),
                PlayerQuestStandardWidget.Virtual standard => ("standard quest #{0}: '{1}'", standard.M.Quest.Instance),
                _ => ("", null),
            };
            // Compared by quest id and not by instance, so a different instance of the same quest
            // still finds its row.
            if (quest is null || quest.QuestId != q.QuestId)
                continue;
            if (ShowLog)
                Log.Info(
                    $"{GetType().Name}::OnQuestRemoved removing "
                        + string.Format(CultureInfo.InvariantCulture, format, i, q)
                );
            // Returning straight after the removal matters, as the rows behind it move up and the
            // index would no longer fit. With rows A, B, C and B removed, the loop stops at index
            // 1 and C takes that place. At most one row goes for each event.
            contents.RemoveContent(i);
            return;
        }
    }

    /// <summary>Rows for the standard and daily quests, in the order in which they want attention.</summary>
    internal List<IVirtualContentElement> QuestRows()
    {
        // One context serves the whole build, so the quests are weighed against the same content,
        // texts and owner.
        var context = EvalContext();
        var quests = M.Owner.Quests;
        // Pair first drops quests missing from the content, then hidden ones are filtered out. The
        // sort key joins a prefix taken from the quest's progress, an underscore and the localised
        // title, so quests with the same prefix fall in title order under the current culture.
        // Equal keys keep their source order, standard before daily. The query runs once, when the
        // loop below walks it.
        var pairs = Pair(quests.StandardQuests.Concat(quests.DailyQuests))
            .Where(pair => CanSeeHiddenQuests() || !pair.M.HideEntryInUi)
            .Select(pair =>
                (
                    pair,
                    key: pair.GetOrderByPrefixStr(quests.GetEval(pair, context)) + "_" + _locRepo.Get(pair.M.Title, [])
                )
            )
            .OrderBy(entry => entry.key, StringComparer.CurrentCulture)
            .Select(entry => entry.pair);
        var rows = new List<IVirtualContentElement>();
        // Set only by a bonus quest that passed the filter, so a hidden one counts as absent.
        var hasBonus = false;
        foreach (var pair in pairs)
        {
            switch (pair.M.QuestType)
            {
                case QuestType.Standard:
                    rows.Add(StandardRow(pair));
                    break;
                case QuestType.Daily:
                    // Selecting a daily row claims the quest and does not open it; the row's
                    // transform goes along to tell Claim where to place the flash.
                    rows.Add(DailyRow(pair, false, (row, r) => Claim(pair, row.Transform, r)));
                    break;
                case QuestType.DailyBonus:
                    hasBonus = true;
                    // The bonus row is limited to IfQuestCompleted, so it can be selected only in
                    // that state, and selecting it claims.
                    rows.Add(
                        new PlayerQuestDailyAllWidget.Virtual(
                            _assetPool,
                            _appResourceRepo.Widgets.PlayerQuestDailyAll.Id,
                            pair.M.KestrumName,
                            new(
                                M.Owner,
                                pair,
                                default,
                                _hasSyncedQuestProgress,
                                PlayerQuestDailyAllWidget.CanSelect.IfQuestCompleted,
                                (row, r) => Claim(pair, row.Transform, r)
                            )
                        )
                    );
                    break;
                case QuestType.Achievement:
                    // An achievement met among these quests opens for inspection and is not
                    // claimed from the row.
                    rows.Add(DailyRow(pair, true, (_, r) => Inspect(pair, r)));
                    break;
                // A type without a case of its own still gets a claimable daily row and does not
                // vanish from the log. The error is written only while ShowLog is on.
                default:
                    if (ShowLog)
                        Log.Error(
                            $"{GetType().Name}::SetScrollerContent_Quests "
                                + string.Format(
                                    CultureInfo.InvariantCulture,
                                    "could not handle {0} '{1}' ",
                                    nameof(QuestType),
                                    pair.M.QuestType
                                )
                                + $"in quest '{pair.M.KestrumName}'"
                        );
                    rows.Add(DailyRow(pair, false, (row, r) => Claim(pair, row.Transform, r)));
                    break;
            }
        }
        // The reset time row takes the place of a missing bonus row. It is added after the sorted
        // rows, so it stands last whatever their keys.
        if (!hasBonus)
            rows.Add(
                new PlayerQuestDailyResetTimeWidget.Virtual(
                    _assetPool,
                    _appResourceRepo.Widgets.PlayerQuestDailyResetTime.Id,
                    "daily reset time",
                    new()
                )
            );
        return rows;
    }

    /// <summary>The open achievements (claimable, then the nearest done, then the shortest), hidden ones counted, then those won.</summary>
    internal List<IVirtualContentElement> AchievementRows()
    {
        var context = EvalContext();
        var quests = M.Owner.Quests;
        var hidden = 0;
        var kept = new List<QuestInstanceAndModel>();
        foreach (var pair in Pair(quests.AchievementQuests))
        {
            // A hidden achievement comes into view once it can be claimed. If TryGetEval has no
            // evaluation for it, it stays hidden.
            var isVisible =
                !pair.M.HideEntryInUi || (quests.TryGetEval(pair.Id).HasValOut(out var eval) && eval.CanClaim);
            if (ShowLog)
                Log.Info(
                    $"{GetType().Name}::SetScrollerContent_Achievements "
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "({0}: {1}), isVisible: {2}, ",
                            "showHidden",
                            CanSeeHiddenQuests(),
                            isVisible
                        )
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "achievement: '{0}' (hideEntryInUi: '{1}'), ",
                            pair.M.KestrumName,
                            pair.M.HideEntryInUi
                        )
                        + string.Format(CultureInfo.InvariantCulture, "eval: {0}", quests.GetEval(pair, context))
                );
            if (isVisible)
                kept.Add(pair);
            else
            {
                // Counted before the tester check, so a developer who sees the hidden achievements
                // also gets the notice row that players see.
                hidden++;
                if (CanSeeHiddenQuests())
                    kept.Add(pair);
            }
        }
        var rows = new List<IVirtualContentElement>();
        // Lower numbers come first. A claimable achievement gives -1, one three quarters done
        // 0.25, one a quarter done 0.75, and an unstarted one that needs 3 steps gives 4. The sort
        // is stable, so equal numbers keep their source order.
        foreach (var pair in kept.OrderBy(pair => AchievementOrder(quests.GetEval(pair, context))))
            rows.Add(DailyRow(pair, true, (_, r) => Inspect(pair, r)));
        if (hidden > 0)
        {
            if (ShowLog)
                Log.Info($"{GetType().Name}::SetScrollerContent_Achievements hiddenAchievementCount: {hidden}");
            // The count decides only whether this row appears; the row itself is given the quests
            // and not the number.
            rows.Add(
                new PlayerQuestHiddenAchievementsWidget.Virtual(
                    _assetPool,
                    _appResourceRepo.Widgets.PlayerQuestHiddenAchievements.Id,
                    "hidden_achievements",
                    new(quests)
                )
            );
        }
        // Completed achievements follow in the order of CompletedQuests, unsorted, and always
        // stand below the open ones and the notice.
        foreach (var done in Pair(quests.CompletedQuests))
        {
            // Completions of other quest types share this collection and have no place on this
            // tab.
            if (done.M.QuestType != QuestType.Achievement)
                continue;
            rows.Add(
                new PlayerQuestAchievementCompletedWidget.Virtual(
                    _assetPool,
                    _appResourceRepo.Widgets.PlayerQuestAchievementCompleted.Id,
                    done.M.KestrumName,
                    new(done.M, done.Completed.UtcTimeOfCompletion.Some(), true, r => InspectCompleted(done, r))
                )
            );
        }
        return rows;
    }

    /// <summary>Claimable first; then started ones, nearest done first; then unstarted, fewest steps first.</summary>
    internal static float AchievementOrder(QuestProgressEval eval) =>
        eval.CanClaim ? -1
        : eval.AverageRequirementCompletion > 0 ? 1 - eval.AverageRequirementCompletion
        : eval.SumReqRequirements + 1;

    // Records go by the names of their keys, as text is ordinarily sorted; each row reads the record's own name.
    internal List<IVirtualContentElement> RecordRows() =>
        [
            .. M
                .Owner.Records.AllRecords.OrderBy(
                    record => record.Key.GetDebugName(_contentRepo),
                    StringComparer.CurrentCulture
                )
                .Select(record =>
                {
                    var name = record.GetDebugName(_contentRepo);
                    // Progress is written in the invariant culture, so its digits do not change
                    // with the device's language, although the sort above follows the current
                    // culture.
                    return (IVirtualContentElement)
                        new PlayerCharacterRecordWidget.Virtual(
                            _assetPool,
                            _appResourceRepo.Widgets.PlayerCharacterRecord.Id,
                            name,
                            new(record, name, record.Progress.ToString(CultureInfo.InvariantCulture))
                        );
                }),
        ];

    /// <summary>
    /// Winds up what Set and the tabs began, then lets the base finish. Clearing both bundles stops
    /// quest events from reaching a closed log. Requests already sent are not cancelled; their
    /// answers may still come, and the MId checks catch those that would touch the screen.
    /// </summary>
    protected override void DisposeM()
    {
        _scroller.ClearContent();
        _tabs.End();
        _back.End();
        _cancels.Clear();
        _catCancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// Gives each tab the same colours and looks up its text. Only the key is localised; the label
    /// is passed on as it is. The handler receives a request that it must answer, at once or when
    /// its data arrives.
    /// </summary>
    private PlayerCategoryWidget.Model Tab(
        string key,
        int order,
        string label,
        IBindable<bool> isHighlighted,
        Action<Request> onSelect
    ) =>
        new(
            _locRepo.GetAsEngineKey(key, []),
            order,
            label,
            default,
            default,
            isHighlighted,
            Palette.CategorySelectedColor,
            Palette.CategoryDeselectedColor,
            onSelect
        );

    private void OnQuestsTab(Request r)
    {
        // Without this, the previous tab's subscriptions would stay live, and a newly added
        // achievement could put the achievement rows over this list.
        _catCancels.Clear();
        var quests = M.Owner.Quests;
        // An added quest rebuilds the whole list, because its place depends on the sort and a
        // bonus quest also removes the reset time row. Nobody waits for this refresh, so it gets a
        // dummy request. Removals need no subscription here; OnQuestRemoved handles them.
        _catCancels += quests.OnDailyQuestAdded.Subscribe(_ => Show(QuestRows(), FailableRequest.Dummy));
        _catCancels += quests.OnStandardQuestAdded.Subscribe(_ => Show(QuestRows(), FailableRequest.Dummy));
        Show(QuestRows(), r);
    }

    private void OnRecordsTab(Request r)
    {
        // Needed although this tab subscribes to nothing: a quest added while the records show
        // would otherwise replace them with quest rows.
        _catCancels.Clear();
        // The rows are a snapshot: progress made while the tab is open shows when the tab is
        // selected again.
        Show(RecordRows(), r);
    }

    private void OnAchievementsTab(Request r)
    {
        _catCancels.Clear();
        // Only added achievements rebuild this list; one that leaves the open quests goes through
        // OnQuestRemoved, and the completed rows are read again at the next rebuild.
        _catCancels += M.Owner.Quests.OnAchievementQuestAdded.Subscribe(_ =>
            Show(AchievementRows(), FailableRequest.Dummy)
        );
        Show(AchievementRows(), r);
    }

    private void OnLeaderboardTab(Request r)
    {
        _catCancels.Clear();
        // Takes the previous tab's rows off the screen while the page is fetched. CurrentContents
        // changes with it, so OnQuestRemoved does not work on a list that is no longer shown.
        var placeholder = new DummyVirtualContentCollection();
        _scroller.SetContent(placeholder.Some<IVirtualScrollerContent>());
        _scroller.ResetInput();
        CurrentContents = placeholder.Some<IVirtualContentCollection>();
        var mId = MId;
        // Both ids come from the viewer, not the owner, so opening another character's log still
        // asks for the page on the viewer's behalf.
        _leaderboardApi.PullLeaderboardPage(
            M.Viewer.Id,
            LeaderboardType.global,
            0,
            LeaderboardPageSize,
            M.Viewer.UserId,
            new FailableRequest<LeaderboardNodeModel[]>(
                nodes =>
                {
                    // A page that comes once this showing is over has no list to go in; the tab is still answered.
                    if (!HasM || MId != mId)
                    {
                        r.Respond();
                        return;
                    }
                    // Rows keep the order in which the service returned them; an empty page gives
                    // an empty list, and the tab is answered all the same.
                    Show(
                        [
                            .. nodes.Select(node =>
                                (IVirtualContentElement)
                                    new PlayerLeaderboardNodeWidget.Virtual(
                                        _assetPool,
                                        _appResourceRepo.Widgets.PlayerLeaderboardNode.Id,
                                        node.CharacterModel.Name,
                                        new(
                                            node,
                                            node.CharacterModel.Name,
                                            node.Score.ToString(CultureInfo.InvariantCulture),
                                            default
                                        )
                                    )
                            ),
                        ],
                        r
                    );
                },
                failure =>
                    _alertUi.Do(
                        failure,
                        () =>
                        {
                            // Read once this showing is over, the refusal has no list left to fill.
                            if (!HasM || MId != mId)
                            {
                                // On failure the tab's request is answered from the alert's
                                // callback and not when the failure arrives, so it stays open
                                // until then.
                                r.Respond();
                                return;
                            }
                            Show(
                                [
                                    .. Pair(M.Owner.Quests.StandardQuests)
                                        .Where(pair => CanSeeHiddenQuests() || !pair.M.HideEntryInUi)
                                        .Select(pair => (IVirtualContentElement)StandardRow(pair)),
                                ],
                                r
                            );
                        }
                    )
            )
        );
    }

    /// <summary>
    /// The common last step of the tabs. It must answer the request on each path, or the caller
    /// would be left waiting.
    /// </summary>
    private void Show(List<IVirtualContentElement> rows, IRequest r)
    {
        if (NoM)
        {
            r.Respond();
            return;
        }
        // The scroller and CurrentContents get the same object. OnQuestRemoved relies on this:
        // taking a row out of CurrentContents takes it out of the collection the scroller was
        // given.
        var contents = new VirtualContentCollection(rows);
        _scroller.SetContent(contents.Some<IVirtualScrollerContent>());
        _scroller.ResetInput();
        CurrentContents = contents.Some<IVirtualContentCollection>();
        // Answered last, so the caller goes on only once the new rows are in place.
        r.Respond();
    }

    /// <summary>
    /// Joins each quest to its model by quest id and passes over those the content does not know,
    /// so code that uses a pair can count on a model. It is an iterator: the lookups happen as the
    /// result is walked, and again if it is walked twice.
    /// </summary>
    private IEnumerable<QuestInstanceAndModel> Pair(IEnumerable<QuestInstance> instances)
    {
        foreach (var instance in instances)
            if (_contentRepo.TryGet(instance.QuestId).HasValOut(out var model))
                yield return new QuestInstanceAndModel(instance, model);
    }

    // A completion whose quest is no longer in the content has nothing to show.
    private IEnumerable<CompletedQuestAndModel> Pair(IEnumerable<CompletedQuest> completions)
    {
        foreach (var completed in completions)
            if (_contentRepo.TryGet(completed.QuestId).HasValOut(out var model))
                yield return new CompletedQuestAndModel(completed, model);
    }

    /// <summary>
    /// All three must hold: a developer with the debug setting on but the settings role off still
    /// sees the player's list. It is read afresh at each call, so a changed setting counts from the
    /// next rebuild.
    /// </summary>
    private bool CanSeeHiddenQuests() =>
        _config.Get(Configs.DebugUiShowHiddenQuests)
        && _config.Get(Configs.ShowSettingsRoleEnabled)
        && _userPresence.IsDev;

    private QuestEvalContext EvalContext() => new(_contentRepo, _locRepo, M.Owner);

    /// <summary>
    /// Selecting a standard row inspects the quest; this screen does not claim from it directly.
    /// </summary>
    private PlayerQuestStandardWidget.Virtual StandardRow(QuestInstanceAndModel pair) =>
        new(
            _assetPool,
            _appResourceRepo.Widgets.PlayerQuestStandard.Id,
            pair.M.KestrumName,
            new(M.Owner, pair, default, _hasSyncedQuestProgress, r => Inspect(pair, r))
        );

    /// <summary>
    /// The handler also receives the row's widget, which a claim needs to place its flash;
    /// achievement rows ignore it and only inspect.
    /// </summary>
    private PlayerQuestDailyWidget.Virtual DailyRow(
        QuestInstanceAndModel pair,
        bool allowInspect,
        Action<PlayerQuestDailyWidget, Request> onSelect
    ) =>
        new(
            _assetPool,
            _appResourceRepo.Widgets.PlayerQuestDaily.Id,
            pair.M.KestrumName,
            new(M.Owner, _hasSyncedQuestProgress, pair, allowInspect, onSelect)
        );

    /// <summary>
    /// Passes the live instance and no completion; InspectCompleted does the reverse, so the opener
    /// gets just one of the two. The response's content is dropped: its arrival only releases the
    /// row.
    /// </summary>
    private void Inspect(QuestInstanceAndModel pair, Request r) =>
        M.OnInspectQuest(pair.M, pair.Instance.Some(), default, new Request<QuestInspectResponse>(_ => r.Respond()));

    private void InspectCompleted(CompletedQuestAndModel done, Request r) =>
        M.OnInspectQuest(done.M, default, done.Completed.Some(), new Request<QuestInspectResponse>(_ => r.Respond()));

    private void Claim(QuestInstanceAndModel pair, Transform row, Request r)
    {
        // The flash bursts where the row stands as the claim is asked for, at twice its size whatever the row's scale.
        var at = new StaticTref(row, default, default, new Vector3(2, 2, 2).Some());
        // Captured before the claim is sent, because by the time it is answered the log may be
        // closed or set for another character.
        var mId = MId;
        // Success plays the sound and flash before releasing the row; a failure only releases it.
        // Neither takes the row away: that waits for OnQuestRemoved or the next rebuild.
        M.OnClaimQuest(
            pair,
            new FailableRequest(
                () =>
                {
                    // A claim paid once the log has closed lets its row go without a flash over the next screen.
                    if (!HasM || MId != mId)
                    {
                        r.Respond();
                        return;
                    }
                    _audio.Do(new AudioClipRequest(_appResourceRepo.Audio.UiQuestClaimSuccess.Val, VolumeChannel.UiFx));
                    _fxFactory.DoUi(
                        _appResourceRepo.Prefabs.UiFeedbackFxi.Id,
                        new ImpulseFx.Model(at, HexStyle.NotificationDefault)
                    );
                    r.Respond();
                },
                _ => r.Respond()
            )
        );
    }

    /// <summary>
    /// What the opener supplies: whose log it is, which optional tabs to offer, and the actions
    /// this screen hands back. Each action that takes a request must answer it, or the row or flag
    /// waiting on it stays as it was.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            bool showRecords,
            bool showLeaderboards,
            bool showLoginRewards,
            ICharacter owner,
            ICharacter viewer,
            Action<Request> onSyncQuestRewards,
            Action<
                QuestModel,
                Option<QuestInstance>,
                Option<CompletedQuest>,
                Request<QuestInspectResponse>
            > onInspectQuest,
            Action<QuestInstanceAndModel, FailableRequest> onClaimQuest,
            UiGoBack goBack
        )
        {
            ShowRecords = showRecords;
            ShowLeaderboards = showLeaderboards;
            ShowLoginRewards = showLoginRewards;
            Owner = owner;
            Viewer = viewer;
            OnSyncQuestRewards = onSyncQuestRewards;
            OnInspectQuest = onInspectQuest;
            OnClaimQuest = onClaimQuest;
            GoBack = goBack;
        }

        public readonly bool ShowRecords;
        public readonly bool ShowLeaderboards;
        public readonly bool ShowLoginRewards;
        /// <summary>
        /// Source of the quests and records listed, and the character the progress is evaluated
        /// for.
        /// </summary>
        public readonly ICharacter Owner;
        /// <summary>
        /// Used only to identify who is asking for the leaderboard page; may differ from the owner.
        /// </summary>
        public readonly ICharacter Viewer;
        public readonly Action<Request> OnSyncQuestRewards;
        /// <summary>
        /// Exactly one of the two options is filled: the instance for an open quest, the completion
        /// for one already won.
        /// </summary>
        public readonly Action<
            QuestModel,
            Option<QuestInstance>,
            Option<CompletedQuest>,
            Request<QuestInspectResponse>
        > OnInspectQuest;
        /// <summary>
        /// The failable request separates a paid claim, which is celebrated, from a refused one,
        /// which is not.
        /// </summary>
        public readonly Action<QuestInstanceAndModel, FailableRequest> OnClaimQuest;
        public readonly UiGoBack GoBack;
    }
}
