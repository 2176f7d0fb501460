/*
 * Keeps the daily bonus row in step with the quest log, the clock and the permission to claim. Set
 * draws everything once and then subscribes; later changes run RefreshProgress and
 * RefreshInteraction, while OnStep renews the countdown. RefreshProgress stores whether the
 * requirements are met and RefreshInteraction reads it, so progress has to be refreshed first. A
 * press locks the claim button until its Request is answered. DisposeM ends the subscriptions and
 * gives back the reward preview.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The daily bonus: a row for the quest that asks for all of the day's dailies, with the count done inside its rim,
/// its reward, the time until the dailies change, and a claim button once it is done. It follows the quest log.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestDailyAllWidget : MControllerBehaviour<PlayerQuestDailyAllWidget.Model>, IHasVirtualContentHeight
{
    internal const string ClaimKey = "quests/claim";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    // Resolved with the row's other services, though the row itself draws nothing from it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal UiTransform _t = null!;
    internal LayoutSize _layout = null!;
    internal Image _frameImage = null!;
    internal SineScaleBehaviour _frameSineScale = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject _timeLayoutGo = null!;
    internal UiTextLerper _timeLeftValText = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconImageGo = null!;
    internal Image _iconRimImage = null!;
    internal UiTextLerper _iconValText = null!;
    internal SceneObject _iconValTextGo = null!;
    internal ActionWidget _claimAction = null!;
    internal SceneObject _claimGo = null!;
    internal SceneObject _claimCrierGo = null!;
    internal bool _showLog;

    /// <summary>
    /// True from a press until its Request is answered, or until Set gives the row a model. It
    /// keeps the button from being pressed twice for one claim.
    /// </summary>
    private bool _isPendingSelectResponse;
    /// <summary>
    /// The result of the last RefreshProgress, kept for RefreshInteraction.
    /// </summary>
    private bool _areRequirementsMet;
    // Never loaded by this row, only given back with its model.
#pragma warning disable CS0414
    private Option<IAssetRef<Sprite>> _spriteRef;
#pragma warning restore CS0414
    /// <summary>
    /// The subscriptions that Set makes for the current model, ended together in DisposeM.
    /// </summary>
    private CancelBundle _cancels = new();

    internal bool IsClaimLook => _claimGo.IsActive;

    internal Option<QuestInstanceAndModel> Quest => HasM ? M.Quest.Some() : default;

    internal string Count => _iconValText.Text;

    internal string TimeLeft => _timeLeftValText.Text;

    /// <summary>
    /// The larger of the two heights, so a row that prefers 40 but has a minimum of 60 takes 60.
    /// Neither argument affects the result.
    /// </summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    internal UiTransform _itemPreviewFootprintRect = null!;
    internal Image _rewardPreviewImage = null!;
    internal SceneObject _rewardPreviewImageGo = null!;
    internal UiTextLerper _rewardPreviewText = null!;
    internal SceneObject _rewardPreviewTextGo = null!;
    internal UiTextLerper _rewardDetailsText = null!;
    internal SceneObject _rewardDetailsGo = null!;
    internal UiTextLerper _rewardQuantityText = null!;
    internal SceneObject _rewardQuantityGo = null!;

    /// <summary>
    /// Both are filled by RefreshRewardPreview and emptied by ReleaseRewardPreview. A refresh
    /// overwrites what they hold, so release them before refreshing again.
    /// </summary>
    private Option<IAssetRef<Sprite>> _rewardPreviewRef;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemPreviewFromPool;
    /// <summary>
    /// Apart from _cancels, so the preview can be released without ending the row's quest
    /// subscriptions.
    /// </summary>
    private readonly CancelBundle _rewardCancels = new();

    /// <summary>Which kind of reward preview is showing, for the tests and the scenarios.</summary>
    internal string RewardShown { get; private set; } = "";

    /// <summary>
    /// Gathers the fields in the order the constructor takes them. Several have the same type, so
    /// two swapped by mistake would still compile.
    /// </summary>
    private QuestRewardParts RewardParts =>
        new(
            _itemPreviewFootprintRect,
            _rewardPreviewImage,
            _rewardPreviewImageGo,
            _rewardPreviewText,
            _rewardPreviewTextGo,
            _rewardDetailsText,
            _rewardDetailsGo,
            _rewardQuantityText,
            _rewardQuantityGo
        );

    internal void HideRewardParts() => QuestRewardPreview.Hide(RewardParts);

    /// <summary>Shows the quest's reward preview; a picture that loads after the row was given another model shows nothing.</summary>
    internal void RefreshRewardPreview(QuestModel quest, IAssetRepo assets, ILocRepo loc, IPools pools)
    {
        var mId = MId;
        RewardShown = QuestRewardPreview.Refresh(
            RewardParts,
            quest,
            assets,
            loc,
            pools,
            () => HasM && MId == mId,
            out _rewardPreviewRef,
            out _itemPreviewFromPool,
            _rewardCancels
        );
    }

    /// <summary>Gives back the reward picture and returns the pooled reward item; both options are left empty.</summary>
    internal void ReleaseRewardPreview()
    {
        QuestRewardPreview.Release(ref _rewardPreviewRef, ref _itemPreviewFromPool, _rewardCancels);
        RewardShown = "";
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _isPendingSelectResponse = false;
        var title = _locRepo.Get(m.Quest.M.Title, []);
        _claimAction.Set(
            new ActionWidget.Model(
                ClaimKey.ToEngineLocKey(),
                default,
                Palette.White,
                Palette.HappyGreen,
                Palette.ScaryRed,
                true,
                r =>
                {
                    // Answered at once, so the action widget is not the one that waits. The wait
                    // for the claim is tracked by _isPendingSelectResponse instead.
                    r.Respond();
                    OnPressed();
                }
            )
        );
        _timeLayoutGo.SetActive(true);
        _titleText.TextLerp.Set(title);
        // Clears away the former model's reward before the new preview is asked for, since its
        // picture may load later.
        HideRewardParts();
        // Has to come before RefreshInteraction, which would otherwise judge this quest by the
        // former model's requirements.
        RefreshProgress();
        RefreshCountdown();
        RefreshInteraction(AnimProtocol.Skip);
        RefreshRewardPreview(m.Quest.M, _assetRepo, _locRepo, _pools);
        _cancels += m.Owner.Quests.OnQuestStateChanged.Subscribe(OnQuestStateChanged);
        // CallOnChange is enough because the state was drawn just above. Later changes are
        // animated, the first drawing is not.
        _cancels += m.CanClaim.Bind(_ => RefreshInteraction(AnimProtocol.Do), BindProtocol.CallOnChange);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            RefreshCountdown();
    }

    /// <summary>
    /// Evaluates the quest anew at each call, against the owner's current state. Without a model
    /// the result is the empty evaluation.
    /// </summary>
    private QuestProgressEval Eval() =>
        HasM
            ? M.Owner.Quests.GetEval(M.Quest, new QuestEvalContext(_contentRepo, _locRepo, M.Owner))
            : QuestProgressEval.Empty;

    private void RefreshProgress()
    {
        if (NoM)
            return;
        var eval = Eval();
        _areRequirementsMet = eval.CanClaim;
        _iconRimImage.FillAmount = eval.PercentComplete;
        _iconValTextGo.SetActive(true);
        // Two of three dailies done reads 2/3. The invariant culture keeps the numbers the same
        // whatever the device's language.
        _iconValText.TextLerp.Set(
            string.Create(CultureInfo.InvariantCulture, $"{eval.SumReqProgress}/{eval.SumReqRequirements}")
        );
        _iconImageGo.SetActive(false);
    }

    /// <summary>
    /// Worked out from the clock alone: at 23:59:30 universal time it shows 0:00:30.
    /// </summary>
    private void RefreshCountdown() => _timeLeftValText.TextLerp.Set(DailyResetCountdown.Text(_deviceLocalTime.UtcNow));

    private void RefreshInteraction(AnimProtocol p)
    {
        if (NoM)
            return;
        // The stored result and the permission are checked first, so the quest is evaluated again
        // only when both hold. That last check hides the claim if the quest has stopped being
        // claimable since the last RefreshProgress.
        var claimable = _areRequirementsMet && M.CanClaim.Now && Eval().CanClaim;
        _claimGo.SetActive(claimable);
        _claimCrierGo.SetActive(claimable);
        QuestRowLook.SetFrame(_frameImage, _frameSineScale, claimable);
        // A pending answer only disables the button. The claim look above does not depend on it,
        // so the row does not lose its button while it waits.
        _claimAction.SetInteractable(M.CanClaim.Now && _areRequirementsMet && !_isPendingSelectResponse, p);
    }

    private void OnQuestStateChanged(QuestStateChange change)
    {
        // The log reports changes of other quests too; those with another id are dropped here.
        if (NoM || change.QuestM.Id.Value != M.Quest.Id.Value)
            return;
        RefreshProgress();
        RefreshInteraction(AnimProtocol.Do);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        // Raised before OnSelect because the receiver may answer at once. Raised afterwards, it
        // would undo that answer and leave the button locked.
        _isPendingSelectResponse = true;
        RefreshInteraction(AnimProtocol.Do);
        M.OnSelect(
            this,
            new Request(() =>
            {
                // Not tied to the model that pressed: the answer frees whatever the row shows now.
                _isPendingSelectResponse = false;
                RefreshInteraction(AnimProtocol.Do);
            })
        );
    }

    /// <summary>
    /// The row's own holds are given up first and the base is called last. Without this a pooled
    /// reward item would stay with a row that no longer shows it.
    /// </summary>
    protected override void DisposeM()
    {
        _claimAction.End();
        _cancels.Clear();
        _spriteRef = AssetRefUtils.Consume(_spriteRef);
        ReleaseRewardPreview();
        base.DisposeM();
    }

    public enum CanSelect
    {
        Never = 0,
        IfQuestCompleted = 1,
        Always = 2,
    }

    public readonly struct Model : IFlowModel
    {
        public readonly ICharacter Owner;
        public readonly QuestInstanceAndModel Quest;
        public readonly Option<DateTime> ExpireTime;
        /// <summary>
        /// Both read through Now and bound in Set, so the permission may change while the row is
        /// shown.
        /// </summary>
        public readonly IBindable<bool> CanClaim;
        public readonly CanSelect CanSelect;
        /// <summary>
        /// The receiver has to answer the Request, also when the claim fails: until then the button
        /// stays disabled, unless Set is called again.
        /// </summary>
        public readonly Action<PlayerQuestDailyAllWidget, Request> OnSelect;

        public Model(
            ICharacter owner,
            QuestInstanceAndModel quest,
            Option<DateTime> expireTime,
            IBindable<bool> canClaim,
            CanSelect canSelect,
            Action<PlayerQuestDailyAllWidget, Request> onSelect
        )
        {
            Owner = owner;
            Quest = quest;
            ExpireTime = expireTime;
            CanClaim = canClaim;
            CanSelect = canSelect;
            OnSelect = onSelect;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerQuestDailyAllWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerQuestDailyAllWidget, Model>(pool, asset, label, m);
}
