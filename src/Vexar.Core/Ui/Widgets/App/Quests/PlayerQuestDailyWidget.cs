using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A row of the quest log for a daily quest or an open achievement: its title, its icon in a rim that fills with the
/// progress, a bar and a line for the requirement nearest done, and a reward preview. Once the quest can be claimed
/// the progress gives way to a claim label and the frame turns green and pulses. A press goes to the owner, and the
/// row stays unpressable until the owner answers.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestDailyWidget : MControllerBehaviour<PlayerQuestDailyWidget.Model>, IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    // Resolved with the row's other services, though the row itself draws nothing from it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal UiTransform _t = null!;
    internal LayoutSize _layout = null!;
    internal SceneObject _claimTextGo = null!;
    internal SceneObject _claimBgImageGo = null!;
    internal Image _reqFillImage = null!;
    internal SceneObject _reqFillImageGo = null!;
    internal SceneObject _reqBgImageGo = null!;
    internal Image _frameImage = null!;
    internal SineScaleBehaviour _frameSineScale = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _reqText = null!;
    internal SceneObject _reqGo = null!;
    internal SceneObject _reqSpacerGo = null!;
    internal UiTextLerper _progressText = null!;
    internal SceneObject _progressGo = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconImageGo = null!;
    internal Image _iconRimImage = null!;
    internal UiTextLerper _iconValText = null!;
    internal SceneObject _iconValTextGo = null!;
    internal VexarButton _selectButton = null!;
    internal bool _showLog;

    private bool _isPendingSelectResponse;
    private bool _areRequirementsMet;
    private Option<IAssetRef<Sprite>> _spriteRef;
    private Sprite? _placeholderIcon;
    private CancelBundle _cancels = new();

    public bool AreRequirementsMet => _areRequirementsMet;

    /// <summary>Writes the quest and what it asks for, by the content's own names, for whoever is looking into it.</summary>
    public void LogQuest()
    {
        if (NoM)
        {
            Log.Error($"{GetType().Name}::LogQuest cannot log, NoM");
            return;
        }
        var requirements = M.Quest.M.Requirements.Select(requirement =>
            string.Join(", ", [Named(requirement.Verb), .. requirement.Subjects.Select(Named)])
            + " x"
            + requirement.Requirement
        );
        Log.Info($"{GetType().Name}::LogQuest {M.Quest.M.KestrumName} {M.Quest.Id} {string.Join(", ", requirements)}");

        string Named(Id<ContentKeyword> keyword) =>
            _contentRepo.TryGetOut(keyword, out var found) ? found.KestrumName : keyword.ToString();
    }

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    protected override void OnWake()
    {
        base.OnWake();
        _placeholderIcon = _iconImage.Sprite;
        _selectButton.OnClicked.Subscribe(OnPressed);
    }

    internal UiTransform _itemPreviewFootprintRect = null!;
    internal Image _rewardPreviewImage = null!;
    internal SceneObject _rewardPreviewImageGo = null!;
    internal UiTextLerper _rewardPreviewText = null!;
    internal SceneObject _rewardPreviewTextGo = null!;
    internal UiTextLerper _rewardDetailsText = null!;
    internal SceneObject _rewardDetailsGo = null!;
    internal UiTextLerper _rewardQuantityText = null!;
    internal SceneObject _rewardQuantityGo = null!;

    private Option<IAssetRef<Sprite>> _rewardPreviewRef;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemPreviewFromPool;
    private readonly CancelBundle _rewardCancels = new();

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
        QuestRewardPreview.Refresh(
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
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _isPendingSelectResponse = false;
        _areRequirementsMet = false;
        var title = _locRepo.Get(m.Quest.M.Title, []);
        _titleText.TextLerp.Set(m.Quest.M.HideEntryInUi ? "(hidden) " + title : title);
        HideRewardParts();
        // A row lent again still holds the last quest's icon: until this quest's own arrives, it shows the row's
        // own placeholder, which is all that a quest without an icon shows.
        _iconImage.Sprite = _placeholderIcon;
        _iconImageGo.SetActive(false);
        var mId = MId;
        var sprite = _assetRepo.Sprites.ByRef.Get(m.Quest.M.IconId.As<Sprite>());
        _spriteRef = sprite.Some();
        _cancels += sprite.RegisterValidChange(loaded =>
        {
            if (NoM || MId != mId)
                return;
            _iconImage.Sprite = loaded;
            _iconImageGo.SetActive(true);
        });
        RefreshRewardPreview(m.Quest.M, _assetRepo, _locRepo, _pools);
        RefreshInteraction(AnimProtocol.Skip);
        RefreshProgress(AnimProtocol.Skip);
        _cancels += m.CanClaim.Bind(_ => RefreshInteraction(AnimProtocol.Do), BindProtocol.CallOnChange);
    }

    private QuestProgressEval Eval() =>
        HasM
            ? M.Owner.Quests.GetEval(M.Quest, new QuestEvalContext(_contentRepo, _locRepo, M.Owner))
            : QuestProgressEval.Empty;

    private void RefreshProgress(AnimProtocol p)
    {
        var eval = Eval();
        _areRequirementsMet = eval.CanClaim;
        _iconRimImage.FillAmount = eval.PercentComplete;
        _reqFillImage.FillAmount = eval.PercentComplete;
        _iconValTextGo.SetActive(false);
        _iconImageGo.SetActive(true);
        RefreshInteraction(p);
    }

    private void RefreshInteraction(AnimProtocol p)
    {
        if (NoM)
            return;
        var eval = Eval();
        var claimable = _areRequirementsMet && M.CanClaim.Now && eval.CanClaim;
        _claimTextGo.SetActive(claimable);
        _claimBgImageGo.SetActive(claimable);
        _reqBgImageGo.SetActive(!claimable);
        _reqFillImageGo.SetActive(!claimable);
        _progressGo.SetActive(!claimable);
        QuestRowLook.SetFrame(_frameImage, _frameSineScale, claimable);
        if (claimable)
        {
            _reqGo.SetActive(false);
            _reqSpacerGo.SetActive(false);
        }
        else
        {
            var (line, progress) = ProgressLine(M.Quest.M, eval, _locRepo);
            _progressText.TextLerp.Set(progress);
            var hasLine = line is not null;
            if (hasLine)
                _reqText.TextLerp.Set(line!);
            _reqGo.SetActive(hasLine);
            _reqSpacerGo.SetActive(hasLine);
        }
        _selectButton.SetIsInteractable(
            !_isPendingSelectResponse && (M.AllowInspectIfNotClaimable || (M.CanClaim.Now && _areRequirementsMet)),
            p
        );
    }

    /// <summary>
    /// The description and the count of the requirement to show: of those not yet passed, the one nearest done that
    /// has a description; without any description, the count of the last one walked.
    /// </summary>
    internal static (string? Line, string Progress) ProgressLine(QuestModel quest, QuestProgressEval eval, ILocRepo loc)
    {
        var open = eval
            .ReqEvals.Select((req, index) => (req, index))
            .Where(entry => !entry.req.DoesPass)
            .OrderByDescending(entry => entry.req.ProgressPercent);
        string progress = "",
            required = "";
        foreach (var (req, index) in open)
        {
            progress = req.Progress.ToString(CultureInfo.InvariantCulture);
            required = req.Requirement.ToString(CultureInfo.InvariantCulture);
            if (
                quest.TryGetRequirement(index).HasValOut(out var requirement)
                && loc.TryGet(requirement.Description, []).HasValOut(out var text)
                && !string.IsNullOrWhiteSpace(text)
            )
                return (text, progress + "/" + required);
        }
        return (null, progress + "/" + required);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        _isPendingSelectResponse = true;
        RefreshInteraction(AnimProtocol.Do);
        var mId = MId;
        M.OnSelect(
            this,
            new Request(() =>
            {
                if (NoM || MId != mId)
                    return;
                _isPendingSelectResponse = false;
                RefreshInteraction(AnimProtocol.Do);
            })
        );
    }

    protected override void DisposeM()
    {
        _spriteRef = AssetRefUtils.Consume(_spriteRef);
        ReleaseRewardPreview();
        _cancels.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly ICharacter Owner;
        public readonly IBindable<bool> CanClaim;
        public readonly QuestInstanceAndModel Quest;
        public readonly bool AllowInspectIfNotClaimable;
        public readonly Action<PlayerQuestDailyWidget, Request> OnSelect;

        public Model(
            ICharacter owner,
            IBindable<bool> canClaim,
            QuestInstanceAndModel quest,
            bool allowInspectIfNotClaimable,
            Action<PlayerQuestDailyWidget, Request> onSelect
        )
        {
            Owner = owner;
            CanClaim = canClaim;
            Quest = quest;
            AllowInspectIfNotClaimable = allowInspectIfNotClaimable;
            OnSelect = onSelect;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerQuestDailyWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerQuestDailyWidget, Model>(pool, asset, label, m);
}
