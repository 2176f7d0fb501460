using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>The screen of victory, and of other good news: what was gained, and an advert that doubles it.</summary>
public sealed partial class EncounterExitWithRewardsViewController
    : ViewController<EncounterExitWithRewardsViewController.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal OutcomeCard _card = null!;
    internal SceneObject _rewardTitleGo = null!;
    internal SceneObject _newItemsGo = null!;
    internal SceneObject _currencyGo = null!;
    internal SceneObject _xpGo = null!;
    internal UiTextLerper _xpText = null!;
    internal UiTextLerper _levelValueText = null!;
    internal FloatLerper _raysLerper = null!;
    internal FloatLerper _xpCurrentLerper = null!;
    internal FloatLerper _xpProgressImage = null!;
    internal CurrencyWidget _goldCurrencyWidget = null!;
    internal CurrencyWidget _gemCurrencyWidget = null!;
    internal ActionWidget _returnToDozurAction = null!;
    internal ActionWidget _watchAdAction = null!;

    private long _targetGold;
    private long _targetGems;

    private int Level => M.Owner.HasVal ? M.Owner.Val.Stats.Level : 1;
    private long XpRequired => _contentRepo.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(Level).XpRequired;

    public override void Set(Model m)
    {
        base.Set(m);
        Log.Info(
            GetType().Name
                + "::Set "
                + string.Format(CultureInfo.InvariantCulture, "{0}: {1}, ", nameof(m.XpGained), m.XpGained)
                + "Items: "
                + m.Items.ToGroceryList()
                + ", Currency: "
                + m.Currency.ToGroceryList()
        );
        CurrentPhase = Phase.Init;
        _card.Show(m.TitleStr, m.BodyStrO, m.DetailsStrO, Palette.HappyGreen);
        _raysLerper.Set(0);

        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        var (hasItems, hasXp) = (m.Items.Any(), m.XpGained > 0);
        _targetGold = AmountOf(manifest.GoldId);
        _targetGems = AmountOf(manifest.GemsId);
        _newItemsGo.SetActive(hasItems);
        _currencyGo.SetActive(_targetGold > 0 || _targetGems > 0);
        _xpGo.SetActive(hasXp);
        _rewardTitleGo.SetActive(hasItems || hasXp || _targetGold > 0 || _targetGems > 0);
        ShowCurrency(_goldCurrencyWidget, manifest.GoldId, _targetGold);
        ShowCurrency(_gemCurrencyWidget, manifest.GemsId, _targetGems);
        if (hasXp)
            ShowXp();

        StartReveal();
        _returnToDozurAction.Set(
            OutcomeCard.ActionFor("combat/return_to_map", null, true, () => M.OnContinue?.Invoke())
        );
        _watchAdAction.SceneObject.SetActive(false);
        if (m.ShowRewardAd)
            LoadAd();
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        _raysLerper.Set(1, Timing.NormalEase);
        _card.CameIn();
        _card.Flourish();
    }

    protected override void DisposeM()
    {
        StopReveal();
        _returnToDozurAction.End();
        _watchAdAction.End();
        _goldCurrencyWidget.End();
        _gemCurrencyWidget.End();
    }

    private static void ShowCurrency(CurrencyWidget widget, Id<CurrencyModel> currency, long amount)
    {
        widget.SceneObject.SetActive(amount > 0);
        if (amount > 0)
            widget.Set(new(currency, 0, ShowCurrencyLabel: true));
    }

    private long AmountOf(Id<CurrencyModel> currency) =>
        M.Currency.LastOrDefault(gain => gain.CurrencyId == currency && gain.Value > 0).Value;

    private float FillAt(long xp) => Maths.Clamp01((float)xp / Math.Max(XpRequired, 1));

    private void ShowXp()
    {
        _xpCurrentLerper.Set(FillAt(M.XpInitial));
        _xpProgressImage.Set(FillAt(M.XpInitial));
        _xpText.TextLerp.Set($"+{M.XpGained}");
        _levelValueText.TextLerp.Set($"{Level}");
    }

    private void LoadAd()
    {
        var mId = MId;
        M.OnLoadAd!(new FailableRequest<AdLoadResult>(Offer, onFailure: null));

        void Offer(AdLoadResult result)
        {
            if (NoM || mId != MId)
                return;

            _watchAdAction.SceneObject.SetActive(true);
            _watchAdAction.Set(
                OutcomeCard.ActionFor(
                    "combat/watch_ad_for_double_rewards",
                    _appResourceRepo.Sprites.UiIconVideoPlay.Val,
                    result.DidAdLoad,
                    M.OnShowAd
                )
            );
        }
    }

    public readonly record struct Model(
        Option<ICharacter> Viewer,
        Option<ICharacter> Owner,
        string TitleStr,
        Option<string> BodyStrO,
        Option<string> DetailsStrO,
        long XpInitial,
        long XpGained,
        IEnumerable<ItemAndQuantity> Items,
        IEnumerable<CurrencyValueModel> Currency,
        bool ShowBodyText,
        bool AllowAds,
        Action<IFailableRequest<AdLoadResult>>? OnLoadAd,
        Action? OnShowAd,
        Action<InventoryItem>? OnInspect,
        Action OnContinue
    ) : IFlowModel
    {
        public bool ShowRewardAd => AllowAds && OnLoadAd is not null && OnShowAd is not null;
    }
}
