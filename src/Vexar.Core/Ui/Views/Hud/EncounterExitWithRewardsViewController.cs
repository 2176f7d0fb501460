/*
 * Shows what the player gained and, when allowed, an advert to double it. Set fills the texts,
 * works out the currency targets and the experience fractions, and then starts the reveal, which
 * reads those fields as it goes. HandleIntroFinished later animates the title and backgrounds on
 * its own, without holding back the reveal. Advert answers come back through OnAdLoaded or
 * OnAdFailed with the id of the showing that asked. DisposeM undoes the per-showing state, so the
 * same view can be set again.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>The screen of victory, and of other good news: what was gained, and an advert that doubles it.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class EncounterExitWithRewardsViewController
    : ViewController<EncounterExitWithRewardsViewController.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _bodyText = null!;
    internal UiTextLerper _detailsText = null!;
    internal UiTextLerper _xpText = null!;
    internal UiTextLerper _levelValueText = null!;
    internal SceneObject _rewardTitleTextGo = null!;
    internal SceneObject _rewardTitleSpacerGo = null!;
    internal UiComponent _newItemsScroller = null!;
    internal SceneObject _newItemsSpacer = null!;
    internal SceneObject _currencyGo = null!;
    internal SceneObject _currencySpacerGo = null!;
    internal SceneObject _goldAndGemsSpacer = null!;
    internal SceneObject _goldGo = null!;
    internal SceneObject _gemGo = null!;
    internal SceneObject _xpGo = null!;
    internal SceneObject _xpSpacer = null!;
    internal SceneObject _clipboardButtonGo = null!;
    internal SceneObject _bodyGo = null!;
    internal SceneObject _detailsGo = null!;
    internal SceneObject _errorTextGo = null!;
    internal SceneObject _errorSpacer = null!;
    internal SceneObject _watchAdActionGo = null!;
    internal VexarButton _clipboardButton = null!;
    internal FloatLerper _titleScaleLerper = null!;
    internal FloatLerper _titleBgExposureLerper = null!;
    internal FloatLerper _topBgImageLerper = null!;
    internal FloatLerper _botBgImageLerper = null!;
    internal FloatLerper _xpCurrentLerper = null!;
    internal FloatLerper _xpProgressImage = null!;
    internal ColorLerper _titleBgColorLerper = null!;
    internal CurrencyWidget _goldCurrencyWidget = null!;
    internal CurrencyWidget _gemCurrencyWidget = null!;
    internal ActionWidget _returnToDozurAction = null!;
    internal ActionWidget _watchAdAction = null!;
    internal UiTransform _content = null!;

    /// <summary>
    /// Start and end of the gold count. RefreshCurrency writes them and BlinkGoldUp compares them,
    /// so a target of zero skips the gold step.
    /// </summary>
    private long _currentGold;
    private long _targetGold;
    private long _currentGems;
    private long _targetGems;
    /// <summary>
    /// Where the experience bar starts and ends, as fractions from 0 to 1. They are written only
    /// when experience was gained.
    /// </summary>
    private float _startXpFill;
    private float _endXpFill;

    // What one showing subscribes to; the copy button's subscription is the screen's own, for its whole life.
    private CancelBundle _cancels = new();

    public bool AlwaysShowLog => true;
    public bool ShowLog => true;

    /// <summary>
    /// Falls back to level 1 when the rewards have no owner, so the experience bar still has a
    /// requirement to measure against.
    /// </summary>
    private int Level => M.Owner.HasVal ? M.Owner.Val.Stats.Level : 1;

    private long XpRequired => _contentRepo.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(Level).XpRequired;

    public override void Set(Model m)
    {
        base.Set(m);
        OutcomeCard.RefreshClipboardButton(_clipboardButtonGo, m.DetailsStrO, _config, _userPresence);
        Log.Info(
            GetType().Name
                + "::Set "
                + string.Format(CultureInfo.InvariantCulture, "{0}: {1}, ", nameof(m.XpGained), m.XpGained)
                + "Items: "
                + m.Items.ToGroceryList()
                + ", Currency: "
                + m.Currency.ToGroceryList()
        );
        _titleBgColorLerper.Set(Palette.HappyGreen);
        _errorTextGo.SetActive(false);
        _errorSpacer.SetActive(false);
        _topBgImageLerper.Set(0);
        _botBgImageLerper.Set(0);
        _cancels += _goldCurrencyWidget.OnBlinkDirChanged.Subscribe(OnGoldBlinkChanged);
        _cancels += _gemCurrencyWidget.OnBlinkDirChanged.Subscribe(OnGemBlinkChanged);
        // A showing that closed midway leaves its last phase behind. Going back to Init means that
        // a blink report raised while the widgets are being filled advances nothing.
        _currentPhase = Phase.Init;
        _titleText.TextLerp.Set(m.TitleStr);
        OutcomeCard.RefreshDetails(_detailsGo, _detailsText, m.DetailsStrO, _config, _userPresence);
        OutcomeCard.RefreshBody(_bodyGo, _bodyText, m.BodyStrO);

        // Items is walked here and again in QueueRewards, so the opener has to pass a sequence
        // that can be enumerated more than once.
        var hasItems = m.Items.Any();
        _newItemsScroller.SceneObject.SetActive(hasItems);
        _newItemsSpacer.SetActive(hasItems);
        if (hasItems)
            QueueRewards();

        // Has to run before the reveal starts, which relies on the targets set here. The same
        // holds for the fractions from RefreshXp.
        var (hasGold, hasGems) = RefreshCurrency();
        var hasXp = m.XpGained > 0;
        RefreshXp(hasXp);
        var hasRewards = hasGold || hasGems || hasItems || hasXp;
        _rewardTitleTextGo.SetActive(hasRewards);
        _rewardTitleSpacerGo.SetActive(hasRewards);

        // Set before the call below and not after it, because that call can move the phase on
        // before it returns. With no items, no gold, no gems and 50 experience, it passes through
        // every skipped step and is already filling the bar when Set continues.
        _currentPhase = Phase.Items;
        DequeueNewReward();

        _returnToDozurAction.Set(
            OutcomeCard.ActionFor("combat/return_to_map", default, Palette.White, true, OnContinueClicked)
        );
        if (m.ShowRewardAd)
        {
            _watchAdAction.Set(
                OutcomeCard.ActionFor(
                    "combat/watch_ad_for_double_rewards",
                    _appResourceRepo.Sprites.UiIconVideoPlay.Val.Some(),
                    Palette.HappyGreen,
                    false,
                    OnWatchAdClicked
                )
            );
            // Kept hidden until the loader answers, so the player sees the offer only when there
            // is something to say about it. Hiding comes before the request, or an immediate
            // answer would be undone.
            _watchAdActionGo.SetActive(false);
            var mId = MId;
            // Both callbacks take the id from this showing, and Val can be read because
            // ShowRewardAd requires the option to be filled.
            m.OnLoadAd.Val(new FailableRequest<AdLoadResult>(result => OnAdLoaded(mId, result), _ => OnAdFailed(mId)));
        }
        else
            _watchAdActionGo.SetActive(false);

        // Keeps the title at zero size until HandleIntroFinished plays its animation.
        _titleScaleLerper.Set(0);
        // Comes last, after the rows and spacers have been switched on or off, so the layout is
        // built from the final set.
        Layout.RebuildNow(_content);
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        // Set left both backgrounds at 0, and they rise to 1 only now that the intro is over.
        _topBgImageLerper.Set(1, Timing.NormalEase);
        _botBgImageLerper.Set(1, Timing.NormalEase);
        _titleBgColorLerper.Set(Palette.HappyGreen);
        OutcomeCard.PlayTitleAnimation(_titleBgExposureLerper, _titleScaleLerper);
    }

    /// <summary>On, once the widget's press is answered; nothing once the screen has closed.</summary>
    public void OnContinueClicked(Request r)
    {
        if (!HasM)
            return;
        // Answered first, because the opener's callback may close the screen.
        r.Respond();
        M.OnContinue();
    }

    /// <summary>Copies the details of the playable, which only testers are offered.</summary>
    public void OnClipboardClicked()
    {
        if (HasM && M.DetailsStrO.HasValOut(out var details))
            _clipboard.Copy(details);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardClicked);
    }

    protected override void DisposeM()
    {
        // Gives back the slots of this showing, including those still on their way.
        Fabs.ConsumeAndClear();
        // Items not yet revealed are dropped, or QueueRewards would add the next showing's items
        // behind them.
        QueuedRewards.Clear();
        _returnToDozurAction.End();
        // The advert button is ended only if Set filled it, which the same flag decided. The model
        // is read here, so base.DisposeM has to come after.
        if (M.ShowRewardAd)
            _watchAdAction.End();
        // The bar may be closed while it fills, so both its lerp and the lasting effect beside it
        // are ended here.
        _xpProgressImage.Stop();
        _xpFillFxT = _xpFillFxT.Consume();
        _goldCurrencyWidget.End();
        _gemCurrencyWidget.End();
        // A showing's own subscriptions go with it, or the next would count each blink twice.
        _cancels.Clear();
        base.DisposeM();
    }

    // Only the last amount of gold and of gems counts; the game gives no others here.
    private (bool HasGold, bool HasGems) RefreshCurrency()
    {
        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        (_currentGold, _currentGems, _targetGold, _targetGems) = (0, 0, 0, 0);
        var (hasGold, hasGems) = (false, false);
        foreach (var gain in M.Currency)
        {
            // Zero and negative amounts count as no gain, so they neither show a row nor set a
            // target.
            if (gain.Value <= 0)
                continue;
            // Amounts replace each other and are not added: gold of 10 followed by gold of 25
            // shows 25. A currency that is neither gold nor gems is passed over.
            if (gain.CurrencyId == manifest.GoldId)
                (_targetGold, hasGold) = (gain.Value, true);
            else if (gain.CurrencyId == manifest.GemsId)
                (_targetGems, hasGems) = (gain.Value, true);
        }

        var hasAny = hasGold || hasGems;
        _currencyGo.SetActive(hasAny);
        _currencySpacerGo.SetActive(hasAny);
        if (!hasAny)
            return (hasGold, hasGems);
        // The spacer stands between the two currencies, so it is needed only when both are shown.
        _goldAndGemsSpacer.SetActive(hasGold && hasGems);
        _gemGo.SetActive(hasGems);
        // The widget starts from 0, in step with _currentGems, and BlinkGemsUp later takes it to
        // the target.
        if (hasGems)
            _gemCurrencyWidget.Set(new(manifest.GemsId, 0, showCurrencyLabel: true));
        _goldGo.SetActive(hasGold);
        if (hasGold)
            _goldCurrencyWidget.Set(new(manifest.GoldId, 0, showCurrencyLabel: true));
        return (hasGold, hasGems);
    }

    private void RefreshXp(bool hasXp)
    {
        _xpGo.SetActive(hasXp);
        _xpSpacer.SetActive(hasXp);
        if (!hasXp)
            return;
        // Converted to float so that the divisions below keep their fraction; between whole
        // numbers, 30 / 100 would give 0.
        var required = (float)XpRequired;
        // Clamped, so a gain that passes the requirement just fills the bar. With 100 required, 80
        // at the start and 50 gained, it runs from 0.8 to 1 and does not wrap into the next level.
        _endXpFill = Maths.Clamp01((M.XpInitial + M.XpGained) / required);
        _startXpFill = Maths.Clamp01(M.XpInitial / required);
        // Both lerpers are placed at the start now, and FillXp moves them from there when its turn
        // comes.
        _xpCurrentLerper.Set(_startXpFill);
        _xpProgressImage.Set(_startXpFill);
        _xpText.TextLerp.Set(string.Format(CultureInfo.InvariantCulture, "+{0}", M.XpGained));
        _levelValueText.TextLerp.Set(Level.ToString(CultureInfo.InvariantCulture));
    }

    private void OnWatchAdClicked(Request r)
    {
        // The press is answered even if the screen has closed in the meantime; only the advert
        // itself depends on an open showing.
        r.Respond();
        if (HasM)
            M.OnShowAd.Val();
    }

    /// <summary>
    /// Brings out the button that Set had hidden. If the loader answered without an advert, the
    /// button appears but cannot be pressed.
    /// </summary>
    private void OnAdLoaded(int mId, AdLoadResult result)
    {
        if (NoM || mId != MId)
            return;
        _errorTextGo.SetActive(false);
        _errorSpacer.SetActive(false);
        _watchAdActionGo.SetActive(true);
        _watchAdAction.SetInteractable(result.DidAdLoad, AnimProtocol.Do);
    }

    /// <summary>
    /// Withdraws the offer without a message: the error line stays hidden, and the rest of the
    /// screen goes on as it was.
    /// </summary>
    private void OnAdFailed(int mId)
    {
        if (NoM || mId != MId)
            return;
        _errorTextGo.SetActive(false);
        _errorSpacer.SetActive(false);
        _watchAdAction.SetInteractable(false, AnimProtocol.Do);
        _watchAdActionGo.SetActive(false);
    }

    /// <summary>
    /// Whose rewards these are and what they are, the texts of the screen, and what its buttons do. The advert is
    /// offered only when it is allowed and the opener can both load and show one.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            Option<ICharacter> viewer,
            Option<ICharacter> owner,
            string titleStr,
            Option<string> bodyStrO,
            Option<string> detailsStrO,
            long xpInitial,
            long xpGained,
            IEnumerable<ItemAndQuantity> items,
            IEnumerable<CurrencyValueModel> currency,
            bool showBodyText,
            bool allowAds,
            Option<Action<IFailableRequest<AdLoadResult>>> onLoadAd,
            Option<Action> onShowAd,
            Action<InventoryItem> onInspect,
            Action onContinue
        )
        {
            Viewer = viewer;
            Owner = owner;
            TitleStr = titleStr;
            BodyStrO = bodyStrO;
            DetailsStrO = detailsStrO;
            XpInitial = xpInitial;
            XpGained = xpGained;
            Items = items;
            Currency = currency;
            ShowBodyText = showBodyText;
            // True only when all three conditions hold, and this is what lets Set and
            // OnWatchAdClicked read the two options without checking them. If adverts are allowed
            // but onShowAd is empty, the offer is left out.
            ShowRewardAd = allowAds && onLoadAd.HasVal && onShowAd.HasVal;
            OnLoadAd = onLoadAd;
            OnShowAd = onShowAd;
            OnInspect = onInspect;
            OnContinue = onContinue;
        }

        public readonly Option<ICharacter> Viewer;
        /// <summary>
        /// Supplies the level that the experience bar is measured by, and is handed to each item
        /// slot together with the viewer.
        /// </summary>
        public readonly Option<ICharacter> Owner;
        public readonly string TitleStr;
        public readonly Option<string> BodyStrO;
        public readonly Option<string> DetailsStrO;
        /// <summary>
        /// Counted on the same scale as the requirement for the next level, since it is divided by
        /// that requirement to place the start of the bar.
        /// </summary>
        public readonly long XpInitial;
        public readonly long XpGained;
        public readonly IEnumerable<ItemAndQuantity> Items;
        public readonly IEnumerable<CurrencyValueModel> Currency;
        public readonly bool ShowBodyText;
        public readonly bool ShowRewardAd;
        public readonly Option<Action<IFailableRequest<AdLoadResult>>> OnLoadAd;
        public readonly Option<Action> OnShowAd;
        public readonly Action<InventoryItem> OnInspect;
        public readonly Action OnContinue;
    }
}
