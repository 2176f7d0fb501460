/*
 * Shows the defeat screen and routes its buttons to the opener's callbacks. Set fills the texts,
 * wires the return button and then chooses one use for the second button: a free resurrection, an
 * advert, or nothing. For the advert it asks the opener to load one, and the answer comes back
 * through OnAdLoaded or OnAdFailed, which enable or withdraw the button. Those answers carry the
 * id of the showing that asked, so a late one cannot touch a newer showing.
 */
namespace Vexar.Core.Ui;

/// <summary>The screen of defeat: back to the map, or back to life, for free or for an advert.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterExitViewController : ViewController<EncounterExitViewController.Model>
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTextLerper _titleText = null!;
    internal FloatLerper _titleScaleLerper = null!;
    internal ColorLerper _titleBgColorLerper = null!;
    internal FloatLerper _titleBgExposureLerper = null!;
    internal UiTextLerper _bodyText = null!;
    internal SceneObject _bodyGo = null!;
    internal UiTextLerper _detailsText = null!;
    internal SceneObject _detailsGo = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardButtonGo = null!;
    internal UiTextLerper _errorText = null!;
    internal SceneObject _errorTextGo = null!;
    internal ActionWidget _returnToDozurAction = null!;
    internal ActionWidget _watchAdAction = null!;
    internal SceneObject _watchAdActionGo = null!;
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    public override void Set(Model m)
    {
        base.Set(m);
        OutcomeCard.RefreshClipboardButton(_clipboardButtonGo, m.DetailsStrO, _config, _userPresence);
        _titleText.TextLerp.Set(m.TitleStr);
        OutcomeCard.RefreshDetails(_detailsGo, _detailsText, m.DetailsStrO, _config, _userPresence);
        OutcomeCard.RefreshBody(_bodyGo, _bodyText, m.BodyStrO);
        // A failed advert in an earlier showing may have left the error line on, so it is hidden
        // afresh.
        _errorTextGo.SetActive(false);

        _titleBgColorLerper.Set(Palette.ScaryRed);
        OutcomeCard.PlayTitleAnimation(_titleBgExposureLerper, _titleScaleLerper);

        _returnToDozurAction.Set(
            OutcomeCard.ActionFor("combat/return_to_map", default, Palette.White, true, OnContinueClicked)
        );
        var sprites = _appResourceRepo.Sprites;
        // The free way comes first: when both flags are true, the button resurrects for free and
        // no advert is requested.
        if (m.ShowFreeResurrect)
        {
            _watchAdActionGo.SetActive(true);
            _watchAdAction.Set(
                OutcomeCard.ActionFor(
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
            // The button is visible at once but starts disabled, and OnAdLoaded enables it. It is
            // set before the request goes out, so an answer that comes back immediately is not
            // overwritten by this setup.
            _watchAdAction.Set(
                OutcomeCard.ActionFor(
                    "combat/watch_ad_for_resurrect",
                    sprites.UiIconVideoPlay.Val.Some(),
                    Palette.HappyGreen,
                    false,
                    OnWatchAdClicked
                )
            );
            var mId = MId;
            // The non-null mark rests on ShowRewardAd, which is true only when the opener gave a
            // load callback. The first lambda takes the loader's result and the second its
            // failure.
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
        // Answered before the opener's callback runs, because that callback may close the screen.
        r.Respond();
        M.OnContinue();
    }

    /// <summary>Copies the details of the fight, which only testers are offered.</summary>
    public void OnClipboardClicked()
    {
        // The button is subscribed for the life of the view, so a click has to be checked against
        // an open showing as well as against details being present.
        if (HasM && M.DetailsStrO.HasValOut(out var details))
            _clipboard.Copy(details);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardClicked);
    }

    private void OnFreeResurrectClicked(Request r)
    {
        if (NoM)
            return;
        r.Respond();
        M.OnFreeResurrect();
    }

    private void OnWatchAdClicked(Request r)
    {
        if (NoM)
            return;
        r.Respond();
        M.OnShowAd?.Invoke();
    }

    /// <summary>
    /// An answer can still say that no advert was loaded. With DidAdLoad false the button stays
    /// visible but cannot be pressed, and no error is shown.
    /// </summary>
    private void OnAdLoaded(int mId, AdLoadResult result)
    {
        if (NoM || mId != MId)
            return;
        _errorTextGo.SetActive(false);
        _watchAdActionGo.SetActive(true);
        _watchAdAction.SetInteractable(result.DidAdLoad, AnimProtocol.Do);
    }

    /// <summary>
    /// Replaces the offer with a red error line. The button is disabled as well as hidden, so it is
    /// not left pressable if something shows its object again.
    /// </summary>
    private void OnAdFailed(int mId)
    {
        if (NoM || mId != MId)
            return;
        _errorTextGo.SetActive(true);
        _errorText.TextLerp.Set(_locRepo.GetAsEngineKey("ad_service/not_initialized", []));
        _errorText.ColorLerp.Set(Palette.ScaryRed);
        _watchAdAction.SetInteractable(false, AnimProtocol.Do);
        _watchAdActionGo.SetActive(false);
    }

    /// <summary>
    /// The texts of the defeat, the ways back to life it offers, and what its buttons do. The advert is offered only
    /// when it is allowed and the opener can both load and show one.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            string titleStr,
            Option<string> bodyStrO,
            Option<string> detailsStrO,
            bool allowAds,
            bool showFreeResurrect,
            Action onFreeResurrect,
            Action<IFailableRequest<AdLoadResult>>? onLoadAd,
            Action? onShowAd,
            Action onContinue
        )
        {
            TitleStr = titleStr;
            BodyStrO = bodyStrO;
            DetailsStrO = detailsStrO;
            ShowFreeResurrect = showFreeResurrect;
            OnFreeResurrect = onFreeResurrect;
            // Folds three conditions into one flag, so Set needs a single test. With adverts
            // allowed and a load callback but a null onShowAd, the result is false and no advert
            // is ever requested.
            ShowRewardAd = allowAds && onLoadAd is not null && onShowAd is not null;
            OnLoadAd = onLoadAd;
            OnShowAd = onShowAd;
            OnContinue = onContinue;
        }

        public readonly string TitleStr;
        public readonly Option<string> BodyStrO;
        public readonly Option<string> DetailsStrO;
        public readonly bool ShowFreeResurrect;
        /// <summary>
        /// Called without a null check when the free button is pressed, so the opener has to supply
        /// it whenever ShowFreeResurrect is true.
        /// </summary>
        public readonly Action OnFreeResurrect;
        public readonly bool ShowRewardAd;
        public readonly Action<IFailableRequest<AdLoadResult>>? OnLoadAd;
        public readonly Action? OnShowAd;
        public readonly Action OnContinue;
    }
}
