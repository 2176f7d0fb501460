/*
 * Draws one story quest and passes presses on to its owner. Set evaluates the quest once, writes
 * title and status from that result, then subscribes to claimability and bookmark changes, which
 * redraw only the frame and button or the bookmark. A press locks the row through
 * _isPendingSelectResponse until the owner completes the request or another model is set. DisposeM
 * drops the subscriptions along with the model.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The quest log's row for a story quest: its title, whether it is started or done, and a bookmark that pins it to
/// the tracker in the header. It glows while it can be claimed; a press goes to the owner, who shows the quest.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestStandardWidget : MControllerBehaviour<PlayerQuestStandardWidget.Model>, IHasVirtualContentHeight
{
    internal const string NotStartedKey = "quests/status_not_started";
    internal const string InProgressKey = "quests/status_in_progress";
    internal const string CompleteKey = "quests/status_complete";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    // Resolved with the row's other services, though the row itself reads neither.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;
#pragma warning restore CS0414

    internal UiTransform _t = null!;
    internal LayoutSize _layout = null!;
    internal Image _frameImage = null!;
    internal SineScaleBehaviour _frameSineScale = null!;
    internal VexarButton _selectButton = null!;
    internal SceneObject _selectGo = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _statusText = null!;
    internal SceneObject _isFinishedImageGo = null!;
    internal FloatLerper _bookmarkAlphaLerper = null!;
    internal FloatLerper _bookmarkExposureLerper = null!;
    internal ColorLerper _bookmarkColorLerper = null!;
    /// <summary>
    /// May be null, unlike the other parts; Set skips it then.
    /// </summary>
    internal RendererSortingOrderSetter? _bookmarkSorter;
    internal VexarButton _bookmarkButton = null!;
    internal bool _showLog;

    /// <summary>
    /// True from a press until the owner's answer; it both disables the select button and turns the
    /// highlight off.
    /// </summary>
    private bool _isPendingSelectResponse;
    private bool _isQuestStarted;
    /// <summary>
    /// Taken from the evaluation in Set and not updated afterwards, so a later CanClaim change
    /// alone cannot light a row that was set with unmet requirements.
    /// </summary>
    private bool _areRequirementsMet;
    private CancelBundle _cancels = new();

    internal Option<QuestInstanceAndModel> Quest => HasM ? M.Quest.Some() : default;

    internal string Status => _statusText.Text;

    internal bool IsHighlighted => _frameSineScale.EnableSinScale;

    internal bool IsPressable => _selectButton.IsInteractable;

    internal VexarButton BookmarkButton => _bookmarkButton;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnPressed);
        _bookmarkButton.OnClicked.Subscribe(OnBookmarkPressed);
    }

    public override void Set(Model m)
    {
        // Must come first: Eval and the refresh methods read the model through HasM and M, and
        // without one they return empty or do nothing.
        base.Set(m);
        // A reused row may still be waiting on the previous quest's answer, which OnPressed will
        // ignore, so the lock has to be lifted here or the row would stay unpressable.
        _isPendingSelectResponse = false;
        var eval = Eval();
        (_areRequirementsMet, _isQuestStarted) = (eval.CanClaim, eval.IsQuestStarted);
        _isFinishedImageGo.SetActive(_areRequirementsMet);
        _bookmarkSorter?.SetToUi();
        var title = _locRepo.Get(m.Quest.M.Title, []);
        _titleText.TextLerp.Set(m.Quest.M.HideEntryInUi ? "(hidden) " + title : title);
        // Met requirements win over started: a quest that is both reads as complete, one that is
        // only started as in progress, and one that is neither as not started.
        _statusText.TextLerp.Set(
            _locRepo.GetAsEngineKey(
                _areRequirementsMet ? CompleteKey
                    : _isQuestStarted ? InProgressKey
                    : NotStartedKey,
                []
            )
        );
        // The first look is applied with Skip, while changes reported later use Do.
        RefreshBookmark(AnimProtocol.Skip);
        RefreshInteraction(AnimProtocol.Skip);
        _cancels += m.CanClaim.Bind(_ => RefreshInteraction(AnimProtocol.Do), BindProtocol.CallOnChange);
        _cancels += m.Owner.Quests.OnQuestBookmarkChanged.Subscribe(OnQuestBookmarkChanged);
    }

    /// <summary>
    /// The event covers the owner's quests as a whole, so changes to other quests are filtered out
    /// by id.
    /// </summary>
    private void OnQuestBookmarkChanged(QuestBookmarkChanged change)
    {
        if (HasM && change.Quest.QuestId == M.Quest.Id)
            RefreshBookmark(AnimProtocol.Do);
    }

    /// <summary>
    /// Evaluates anew on each call, and gives the empty evaluation when the row has no model.
    /// </summary>
    private QuestProgressEval Eval() =>
        HasM
            ? M.Owner.Quests.GetEval(M.Quest, new QuestEvalContext(_contentRepo, _locRepo, M.Owner))
            : QuestProgressEval.Empty;

    private void RefreshBookmark(AnimProtocol p)
    {
        if (NoM)
            return;
        // Read from the quest instance rather than from the change event, so Set and the event
        // handler share this one path.
        var isBookmarked = M.Quest.Instance.IsBookmarked;
        _bookmarkAlphaLerper.Set(isBookmarked ? 1 : 0.5f, Timing.NormalEase, p);
        _bookmarkColorLerper.Set(isBookmarked ? Palette.HappyGreen : Palette.WashedGray, Timing.NormalEase, p);
    }

    private void RefreshInteraction(AnimProtocol p)
    {
        if (NoM)
            return;
        // Eval comes last so that the quest is evaluated again only when the cheaper conditions
        // already hold. Pressing a claimable row makes this false at once, and the answer brings
        // the glow back if the quest can still be claimed.
        var highlighted = M.CanClaim.Now && _areRequirementsMet && !_isPendingSelectResponse && Eval().CanClaim;
        // Claimability plays no part here: an unfinished quest can be pressed too, and only a
        // pending answer blocks it.
        _selectButton.SetIsInteractable(!_isPendingSelectResponse, p);
        QuestRowLook.SetFrame(_frameImage, _frameSineScale, highlighted);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        _isPendingSelectResponse = true;
        RefreshInteraction(AnimProtocol.Do);
        // An answer that comes once the row shows another quest is not that quest's: it would free a press of its own.
        var mId = MId;
        // Called after the lock is set, so an owner that answers immediately, inside this call,
        // still leaves the row unlocked.
        M.OnSelect(
            new Request(() =>
            {
                if (NoM || MId != mId)
                    return;
                _isPendingSelectResponse = false;
                RefreshInteraction(AnimProtocol.Do);
            })
        );
    }

    /// <summary>
    /// Asks the owner's quests for the opposite of the current flag and redraws nothing itself; the
    /// bookmark changes its look when OnQuestBookmarkChanged reports this quest.
    /// </summary>
    private void OnBookmarkPressed()
    {
        if (HasM)
            M.Owner.Quests.SetQuestIsBookmarked(M.Quest.Id, !M.Quest.Instance.IsBookmarked);
    }

    protected override void DisposeM()
    {
        // Ends the claim and bookmark subscriptions made in Set. A pending select request is not
        // in this bundle, which is why its callback checks the model for itself.
        _cancels.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            QuestInstanceAndModel quest,
            Option<DateTime> expireTime,
            IBindable<bool> canClaim,
            Action<Request> onSelect
        )
        {
            (Owner, Quest, ExpireTime, CanClaim, OnSelect) = (owner, quest, expireTime, canClaim, onSelect);
        }

        public readonly ICharacter Owner;
        public readonly QuestInstanceAndModel Quest;
        public readonly Option<DateTime> ExpireTime;
        public readonly IBindable<bool> CanClaim;
        public readonly Action<Request> OnSelect;
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerQuestStandardWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerQuestStandardWidget, Model>(pool, asset, label, m);
}
