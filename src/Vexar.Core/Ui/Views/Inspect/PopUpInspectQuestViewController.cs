/*
 * Fills and runs the pop-up for one quest. Set shows each section from the model, hiding those
 * with nothing to say, and adds a pooled button for each action the model allows. Pressing a
 * button raises BusyCount and hands the opener's callback a wrapped request, whose answer lowers
 * the count again. The icon and the reward sprite arrive later through callbacks, which DisposeM
 * cancels before it releases the assets and buttons. DescriptionText is static and depends on its
 * arguments, so the quest's wording can be built without a screen.
 */
using System.Globalization;
using System.Text;

namespace Vexar.Core.Ui;

/// <summary>
/// One quest in detail: its title and icon, what it asks with the progress so far, a glimpse of its reward, and the
/// buttons to accept, decline or claim it that its opener offers.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpInspectQuestViewController : ViewController<PopUpInspectQuestViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal BackWidget _back = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _keywordsText = null!;
    internal SceneObject _keywordsGo = null!;
    internal UiTextLerper _kestrumText = null!;
    internal SceneObject _kestrumGo = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    /// <summary>
    /// The counterpart of _iconGo: ShowIcon keeps one of the two active at a time.
    /// </summary>
    internal SceneObject _noIconSpacerGo = null!;
    internal UiTextLerper _descriptionText = null!;
    internal SceneObject _descriptionGo = null!;
    internal SceneObject _descriptionSpacerGo = null!;
    internal UiTransform _actionsLayout = null!;
    internal SceneObject _actionsCastBlocker = null!;
    internal SceneObject _rewardGo = null!;
    internal UiTransform _rewardItemFootprint = null!;
    internal SceneObject _rewardItemGo = null!;
    internal Image _rewardImage = null!;
    internal SceneObject _rewardImageGo = null!;
    internal UiTextLerper _rewardPreviewText = null!;
    internal SceneObject _rewardPreviewGo = null!;
    internal UiTextLerper _rewardDetailsText = null!;
    internal SceneObject _rewardDetailsGo = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardGo = null!;

    /// <summary>
    /// Subscriptions to the icon and reward sprite of the current quest, cancelled together in
    /// DisposeM.
    /// </summary>
    private CancelBundle _cancels = new();
    /// <summary>
    /// Holds the asset reference, not just the sprite, so that DisposeM can release it; the reward
    /// sprite and reward item below are kept for the same reason.
    /// </summary>
    private Option<IAssetRef<Sprite>> _icon;
    private Option<IAssetRef<Sprite>> _rewardSprite;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _rewardItem;

    /// <summary>How many action requests are still waiting on their answer.</summary>
    public int BusyCount;

    /// <summary>The pooled action buttons, in the order they were asked for.</summary>
    public readonly List<AssetPoolResult<ActionWidget>> ActionFabs = [];

    /// <summary>
    /// Shows a new quest. The base call precedes the rest because the reward callback compares MId
    /// and the button handlers check for a model.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        BusyCount = 0;
        var title = _locRepo.Get(m.QuestM.Title, []);
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        ShowDeveloperNames(m.QuestM);
        ShowIcon(m.QuestM);
        ShowKeywords(m.QuestM);
        ShowDescription(m);
        ShowRewardPreview(m.QuestM);
        // Buttons are added in the order accept, decline, claim, and each needs its flag from the
        // model; a quest with none of them gets no buttons.
        if (m.CanAcceptQuest)
            AddAction("quests/accept", Palette.White, m.OnAcceptQuest);
        if (m.CanDeclineQuest)
            AddAction("quests/decline", Palette.White, m.OnDeclineQuest);
        if (m.CanClaimQuest)
            AddAction("quests/claim", Palette.White, m.OnClaimQuest);
        _back.Set(new(m.GoBack, true));
        _titleText.TextLerp.Set(title);
        // Comes after the back button is set, so that its busy state starts from the count of
        // zero, without animation.
        RefreshForIsBusy(AnimProtocol.Skip);
    }

    /// <summary>Counts an action that starts or ends outside the pop-up's own buttons.</summary>
    public void OnActionFabBusyChanged(bool busy)
    {
        // Each true needs a matching false. The pop-up's own buttons do not come through here;
        // OnActionPressed changes the count itself.
        BusyCount += busy ? 1 : -1;
        RefreshForIsBusy(AnimProtocol.Do);
    }

    /// <summary>While an action runs, the back button shows it and the other buttons cannot be pressed.</summary>
    public void RefreshForIsBusy(AnimProtocol p)
    {
        _back.SetIsContextBusy(BusyCount > 0, Timing.ShortEase, p);
        _actionsCastBlocker.SetActive(BusyCount > 0);
    }

    /// <summary>The quest's text: its description, each requirement with its progress, and when it was completed.</summary>
    internal static string DescriptionText(
        QuestModel quest,
        Option<QuestInstance> instanceO,
        Option<CompletedQuest> completedO,
        ILocRepo locRepo,
        Func<QuestRequirement, string>? debugName = null
    )
    {
        // A quest without a description starts from empty text, so the requirements can still be
        // listed.
        var text = new StringBuilder(locRepo.TryGet(quest.Description, []).ValOr(""));
        if (quest.Requirements.Length > 0)
            text.Append("\n\n");
        for (var i = 0; i < quest.Requirements.Length; i++)
        {
            // The index ties a requirement to its progress, so one that cannot be resolved is
            // logged and passed over without shifting those after it.
            if (!quest.TryGetRequirement(i).HasValOut(out var requirement))
            {
                Log.Error($"{nameof(PopUpInspectQuestViewController)}::Set failed to resolve req or prog @ index {i}");
                continue;
            }
            // Progress is capped at the requirement: 2 of 5 gives " 2/5" and 7 of 5 gives " 5/5".
            // Without an instance, without progress at this index, or with a requirement of zero
            // or less, only the target is shown, as in " (5)".
            var progress =
                instanceO.HasValOut(out var instance)
                && instance.TryGetProgress(i).HasValOut(out var found)
                && requirement.Requirement > 0
                    ? string.Create(
                        CultureInfo.InvariantCulture,
                        $" {Math.Min(found.ProgressValue, requirement.Requirement)}/{requirement.Requirement}"
                    )
                    : string.Create(CultureInfo.InvariantCulture, $" ({requirement.Requirement})");
            // A requirement without a description still shows its progress or target.
            if (locRepo.TryGet(requirement.Description, []).HasValOut(out var description))
                text.Append(description);
            text.Append(progress);
            if (debugName is not null)
                text.Append('\n').Append(debugName(requirement));
            // Line breaks go between requirements, so the last one adds none.
            if (i < quest.Requirements.Length - 1)
                text.Append('\n');
        }
        // The date follows the user's culture in its short form, with no time of day, while the
        // counts above use the invariant culture.
        if (completedO.HasValOut(out var completed))
            text.Append("\n\nCompleted ")
                .Append(completed.UtcTimeOfCompletion.ToString("d", CultureInfo.CurrentCulture));
        return text.ToString();
    }

    /// <summary>
    /// Wired once here and not per quest, so the handler checks for a model itself.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardClicked);
    }

    /// <summary>
    /// Cancels the sprite callbacks before the references behind them are released, so that none
    /// can write to the screen afterwards. The base call drops the model last.
    /// </summary>
    protected override void DisposeM()
    {
        _cancels.Clear();
        ActionFabs.ConsumeAndClear();
        _back.End();
        _icon = AssetRefUtils.Consume(_icon);
        _rewardSprite = AssetRefUtils.Consume(_rewardSprite);
        _rewardItem = _rewardItem.Consume();
        base.DisposeM();
    }

    private void ShowDeveloperNames(QuestModel quest)
    {
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        _kestrumGo.SetActive(show);
        if (show)
            _kestrumText.TextLerp.Set($"{quest.KestrumName}\n{quest.Id}");
    }

    /// <summary>
    /// Starts without an icon and swaps the spacer for the image once the sprite arrives. A sprite
    /// that does not load leaves the spacer in place.
    /// </summary>
    private void ShowIcon(QuestModel quest)
    {
        _iconGo.SetActive(false);
        _noIconSpacerGo.SetActive(true);
        var icon = _assetRepo.Sprites.ByRef.Get(quest.IconId.As<Sprite>());
        _icon = icon.Some();
        _cancels += icon.RegisterValidChange(sprite =>
        {
            _iconImage.Sprite = sprite;
            _iconGo.SetActive(true);
            _noIconSpacerGo.SetActive(false);
        });
    }

    /// <summary>
    /// Shown to developers only, and only for a quest that has keywords.
    /// </summary>
    private void ShowKeywords(QuestModel quest)
    {
        var show = quest.Keywords.Length > 0 && _userPresence.IsDev;
        _keywordsGo.SetActive(show);
        if (!show)
            return;
        // An id that the content does not know yields nothing and drops out of the list. The query
        // runs when string.Join reads it.
        var titles =
            from id in quest.Keywords
            from keyword in _contentRepo.TryGet(id).ToEnumerable()
            select _locRepo.Get(keyword.Title, []);
        _keywordsText.TextLerp.Set(string.Join("<i>,</i> ", titles));
    }

    private void ShowDescription(Model m)
    {
        // Record names need both a developer and the setting. Otherwise null is passed, and
        // DescriptionText adds no line for them.
        var debug = _userPresence.IsDev && _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        var text = DescriptionText(
            m.QuestM,
            m.QuestInstanceO,
            m.QuestCompletedO,
            _locRepo,
            debug ? requirement => requirement.GetRecordKey().GetDebugName(_contentRepo) : null
        );
        // The text is empty only for a quest with no description, no requirements and no
        // completion, and then the spacer goes too.
        var show = text.Length > 0;
        _descriptionGo.SetActive(show);
        _descriptionSpacerGo.SetActive(show);
        if (show)
            _descriptionText.TextLerp.Set(text);
    }

    /// <summary>
    /// Picks one form of preview, in the order item model, sprite, plain text. An item or sprite is
    /// accompanied by the reward text in the details field.
    /// </summary>
    private void ShowRewardPreview(QuestModel quest)
    {
        var previewText = _locRepo.TryGet(quest.TextRewardPreview, []);
        // Text made only of white space counts as no text, so it cannot keep the section open by
        // itself.
        var hasText = previewText.HasValOut(out var preview) && !string.IsNullOrWhiteSpace(preview);
        if (!quest.ItemRewardPreview.IsValid && !quest.SpriteRewardPreview.IsValid && !hasText)
        {
            _rewardGo.SetActive(false);
            return;
        }
        _rewardGo.SetActive(true);
        // All four parts are switched off first, so nothing from an earlier quest stays beside the
        // one chosen below.
        _rewardImageGo.SetActive(false);
        _rewardItemGo.SetActive(false);
        _rewardPreviewGo.SetActive(false);
        _rewardDetailsGo.SetActive(false);
        // Remembers which showing asked for the sprite, for the check in the callback below.
        var mId = MId;

        // Asks whether the asset exists and not merely whether the id is valid, so a valid id
        // without a prefab falls through to the sprite and then to the text.
        if (_assetRepo.Prefabs.Exists.Has(quest.ItemRewardPreview))
        {
            ShowRewardDetails(quest);
            _rewardItemGo.SetActive(true);
            _rewardItem = _assetPool
                .Get(
                    quest.ItemRewardPreview.As<InventoryItemAnatomy>(),
                    _rewardItemFootprint,
                    (_, anatomy) =>
                    {
                        // Posing waits for the pooled model, because it is fitted to the footprint
                        // only once there is something to fit.
                        QuestRewardPreview.PoseItem(anatomy, _rewardItemFootprint);
                    },
                    AssetPoolLogMode.LogValidAndMissingIds
                )
                .Some();
        }
        else if (_assetRepo.Sprites.Exists.Has(quest.SpriteRewardPreview))
        {
            ShowRewardDetails(quest);
            var sprite = _assetRepo.Sprites.ByRef.Get(quest.SpriteRewardPreview.As<Sprite>());
            _rewardSprite = sprite.Some();
            _cancels += sprite.RegisterValidChange(loaded =>
            {
                // A sprite that arrives after the pop-up has closed or moved on to another quest
                // is dropped, so it cannot appear under the wrong one.
                if (NoM || MId != mId)
                    return;
                _rewardImage.Sprite = loaded;
                // The image is switched on only now, so no empty or outdated picture shows while
                // the sprite loads.
                _rewardImageGo.SetActive(true);
            });
        }
        else if (hasText)
        {
            // Reached only when neither asset exists. The text is known not to be null here,
            // because hasText required it.
            _rewardPreviewGo.SetActive(true);
            _rewardPreviewText.TextLerp.Set(preview!);
        }
    }

    private void ShowRewardDetails(QuestModel quest)
    {
        _rewardDetailsGo.SetActive(true);
        _rewardDetailsText.TextLerp.Set(_locRepo.Get(quest.TextRewardPreview, []));
    }

    /// <summary>
    /// Borrows one button and lists the loan for DisposeM. The callback is captured in the button's
    /// model, so a press leads to OnActionPressed with the right action.
    /// </summary>
    private void AddAction(string titleKey, Color face, Action<Request>? onAction)
    {
        var model = new ActionWidget.Model(
            titleKey.ToEngineLocKey(),
            default,
            Palette.White,
            face,
            Palette.ScaryRed,
            true,
            r => OnActionPressed(r, onAction)
        );
        ActionFabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.Action.Id,
                _actionsLayout,
                model,
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    /// <summary>
    /// Runs the opener's callback with a request that wraps the button's own. The callback must
    /// answer it, or the screen stays blocked. Set adds a button only when its callback is not
    /// null, so a press has something to answer it.
    /// </summary>
    private void OnActionPressed(Request r, Action<Request>? onAction)
    {
        // Counted before the callback runs, because it may answer at once: the count then goes
        // from 0 to 1 and back to 0, not below zero.
        BusyCount++;
        RefreshForIsBusy(AnimProtocol.Do);
        var mId = MId;
        onAction?.Invoke(
            new Request(() =>
            {
                // An answer for a showing that has since ended must not count against the next one.
                if (HasM && MId == mId)
                {
                    BusyCount--;
                    RefreshForIsBusy(AnimProtocol.Do);
                }
                // Stands outside the check because the button's request has to be answered even
                // when the showing it came from has ended.
                r.Respond();
            })
        );
    }

    /// <summary>
    /// Copies the quest's own data as indented JSON, without the progress or completion held beside
    /// it in the model.
    /// </summary>
    private void OnClipboardClicked()
    {
        if (HasM)
            _clipboard.Copy(M.QuestM.GetUserClipboardStr(_contentRepo, _locRepo).ToString(Formatting.Indented));
    }

    /// <summary>The quest, whose it is, who looks at it, and the actions its opener offers.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter viewer,
            Option<ICharacter> owner,
            QuestModel questM,
            Option<QuestInstance> questInstanceO,
            Option<CompletedQuest> questCompletedO,
            Option<QuestProgressEval> progressEvalO,
            Action<Request>? onAcceptQuest,
            Action<Request>? onDeclineQuest,
            Action<Request>? onClaimQuest,
            UiGoBack goBack
        )
        {
            (Viewer, Owner, QuestM, QuestInstanceO, QuestCompletedO, ProgressEvalO) = (
                viewer,
                owner,
                questM,
                questInstanceO,
                questCompletedO,
                progressEvalO
            );
            (OnAcceptQuest, OnDeclineQuest, OnClaimQuest, GoBack) = (
                onAcceptQuest,
                onDeclineQuest,
                onClaimQuest,
                goBack
            );
            // For accepting and declining, giving a callback is enough to offer the button; the
            // opener leaves it null to withhold it.
            CanAcceptQuest = onAcceptQuest is not null;
            CanDeclineQuest = onDeclineQuest is not null;
            // Claiming asks for more than a callback: an evaluation must be present and say the
            // quest can be claimed, and the quest must be of the kind claimed in the UI. A
            // callback given for an unfinished evaluation, or for none, shows no button.
            CanClaimQuest =
                progressEvalO.HasValOut(out var eval)
                && eval.CanClaim
                && onClaimQuest is not null
                && questM.ClaimProtocol == QuestClaimProtocol.ClaimInUi;
        }

        public readonly ICharacter Viewer;
        public readonly Option<ICharacter> Owner;
        public readonly QuestModel QuestM;
        public readonly Option<QuestInstance> QuestInstanceO;
        public readonly Option<CompletedQuest> QuestCompletedO;
        /// <summary>
        /// Decides, in the constructor, whether the quest can be claimed; the progress shown in the
        /// text comes from QuestInstanceO instead.
        /// </summary>
        public readonly Option<QuestProgressEval> ProgressEvalO;
        public readonly bool CanAcceptQuest;
        public readonly bool CanDeclineQuest;
        public readonly bool CanClaimQuest;
        public readonly Action<Request>? OnAcceptQuest;
        public readonly Action<Request>? OnDeclineQuest;
        public readonly Action<Request>? OnClaimQuest;
        public readonly UiGoBack GoBack;
    }
}
