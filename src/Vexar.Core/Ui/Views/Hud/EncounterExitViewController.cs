namespace Vexar.Core.Ui;

/// <summary>The screen of defeat: back to the map, or back to life, for free or for an advert.</summary>
public sealed class EncounterExitViewController : EncounterOutcomeViewController<EncounterExitViewController.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal UiTextLerper _errorText = null!;
    internal bool _showLog;

    /// <summary>What the fight's fallen enemies left, which the character keeps even so.</summary>
    internal Label _keptText = null!;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    protected override Option<string> DetailsStrO => M.DetailsStrO;

    public override void Set(Model m)
    {
        base.Set(m);
        RefreshClipboardButton(m.DetailsStrO);
        _titleText.TextLerp.Set(m.TitleStr);
        RefreshDetails(m.DetailsStrO);
        RefreshBody(m.BodyStrO);
        _keptText.SceneObject.SetActive(m.KeptStrO.HasVal);
        _keptText.Text = m.KeptStrO | "";
        _errorTextGo.SetActive(false);

        _titleBgColorLerper.Set(Palette.ScaryRed);
        PlayTitleAnimation();

        _returnToDozurAction.Set(ActionFor("combat/return_to_map", default, Palette.White, true, OnContinueClicked));
        var sprites = _appResourceRepo.Sprites;
        if (m.ShowFreeResurrect)
        {
            _watchAdActionGo.SetActive(true);
            _watchAdAction.Set(
                ActionFor(
                    "combat/free_resurrect",
                    sprites.IconStatHealth.Val.Some(),
                    Palette.White,
                    true,
                    OnFreeResurrectClicked
                )
            );
        }
        else if (m.ShowRewardAd)
        {
            _watchAdActionGo.SetActive(true);
            _watchAdAction.Set(
                ActionFor(
                    "combat/watch_ad_for_resurrect",
                    sprites.UiIconVideoPlay.Val.Some(),
                    Palette.HappyGreen,
                    false,
                    OnWatchAdClicked
                )
            );
            var mId = MId;
            m.OnLoadAd!(new FailableRequest<AdLoadResult>(result => OnAdLoaded(mId, result), _ => OnAdFailed(mId)));
        }
        else
            _watchAdActionGo.SetActive(false);
    }

    /// <summary>Back to the map, once the widget's press is answered; nothing once the screen has closed.</summary>
    public void OnContinueClicked(Request r)
    {
        if (NoM)
            return;
        r.Respond();
        M.OnContinue();
    }

    private void OnFreeResurrectClicked(Request r)
    {
        r.Respond();
        M.OnFreeResurrect?.Invoke();
    }

    private void OnWatchAdClicked(Request r)
    {
        r.Respond();
        M.OnShowAd?.Invoke();
    }

    private void OnAdLoaded(int mId, AdLoadResult result)
    {
        if (NoM || mId != MId)
            return;
        _errorTextGo.SetActive(false);
        _watchAdActionGo.SetActive(true);
        _watchAdAction.SetInteractable(result.DidAdLoad, AnimProtocol.Do);
    }

    private void OnAdFailed(int mId)
    {
        if (NoM || mId != MId)
            return;
        _errorTextGo.SetActive(true);
        _errorText.TextLerp.Set(_locRepo.GetAsEngineKey("ad_service/not_initialized"));
        _errorText.ColorLerp.Set(Palette.ScaryRed);
        _watchAdAction.SetInteractable(false, AnimProtocol.Do);
        _watchAdActionGo.SetActive(false);
    }

    /// <summary>
    /// The texts of the defeat, the ways back to life it offers, and what its buttons do. The advert is offered only
    /// when it is allowed and the opener can both load and show one. The line of what the fallen enemies left is
    /// given last, when there is one.
    /// </summary>
    public readonly record struct Model : IFlowModel
    {
        public Model(
            string titleStr,
            Option<string> bodyStrO,
            Option<string> detailsStrO,
            bool allowAds,
            bool showFreeResurrect,
            Action? onFreeResurrect,
            Action<IFailableRequest<AdLoadResult>>? onLoadAd,
            Action? onShowAd,
            Action onContinue,
            Option<string> keptStrO = default
        )
        {
            TitleStr = titleStr;
            BodyStrO = bodyStrO;
            DetailsStrO = detailsStrO;
            ShowFreeResurrect = showFreeResurrect;
            OnFreeResurrect = onFreeResurrect;
            ShowRewardAd = allowAds && onLoadAd is not null && onShowAd is not null;
            OnLoadAd = onLoadAd;
            OnShowAd = onShowAd;
            OnContinue = onContinue;
            KeptStrO = keptStrO;
        }

        public string TitleStr { get; }
        public Option<string> BodyStrO { get; }
        public Option<string> DetailsStrO { get; }
        public bool ShowFreeResurrect { get; }
        public Action? OnFreeResurrect { get; }
        public bool ShowRewardAd { get; }
        public Action<IFailableRequest<AdLoadResult>>? OnLoadAd { get; }
        public Action? OnShowAd { get; }
        public Action OnContinue { get; }
        public Option<string> KeptStrO { get; }
    }
}
