namespace Vexar.Core.Ui;

/// <summary>The screen of defeat: what the fight's fallen enemies left, and back to the map or back to life, for free or for an advert.</summary>
public sealed class EncounterExitViewController : ViewController<EncounterExitViewController.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal OutcomeCard _card = null!;
    internal Label _keptText = null!;
    internal UiTextLerper _errorText = null!;
    internal ActionWidget _returnToDozurAction = null!;
    internal ActionWidget _watchAdAction = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _card.Show(m.TitleStr, m.BodyStrO, m.DetailsStrO, Palette.ScaryRed);
        _card.Flourish();
        _keptText.SceneObject.SetActive(m.KeptStrO.HasVal);
        _keptText.Text = m.KeptStrO | "";
        _errorText.ShowIfAny(default);
        _returnToDozurAction.Set(
            new ActionWidget.Model(
                "combat/return_to_map".ToEngineLocKey(),
                default,
                Palette.White,
                Palette.HappyGreen,
                Palette.ScaryRed,
                true,
                OnContinueClicked
            )
        );
        _watchAdAction.SceneObject.SetActive(m.ShowFreeResurrect || m.ShowRewardAd);
        var sprites = _appResourceRepo.Sprites;
        if (m.ShowFreeResurrect)
        {
            _watchAdAction.Set(
                OutcomeCard.ActionFor(
                    "combat/free_resurrect",
                    sprites.IconStatHealth.Val,
                    true,
                    () => M.OnFreeResurrect?.Invoke()
                )
            );
        }
        else if (m.ShowRewardAd)
        {
            _watchAdAction.Set(
                OutcomeCard.ActionFor(
                    "combat/watch_ad_for_resurrect",
                    sprites.UiIconVideoPlay.Val,
                    false,
                    () => M.OnShowAd?.Invoke()
                ) with
                {
                    BgColor = Palette.HappyGreen,
                }
            );
            var mId = MId;
            m.OnLoadAd!(
                new FailableRequest<AdLoadResult>(result => OnAdAnswered(mId, result), _ => OnAdAnswered(mId, null))
            );
        }
    }

    /// <summary>Back to the map, once the widget's press is answered; nothing once the screen has closed.</summary>
    public void OnContinueClicked(Request r)
    {
        if (NoM)
            return;
        r.Respond();
        M.OnContinue();
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        _card.CameIn();
    }

    private void OnAdAnswered(int mId, AdLoadResult? result)
    {
        if (NoM || mId != MId)
            return;

        _errorText.ShowIfAny(result is null ? _locRepo.GetAsEngineKey("ad_service/not_initialized").Some() : default);
        _watchAdAction.SetInteractable(result is { DidAdLoad: true }, AnimProtocol.Do);
        _watchAdAction.SceneObject.SetActive(result is not null);
    }

    public readonly record struct Model(
        string TitleStr,
        Option<string> BodyStrO,
        Option<string> DetailsStrO,
        Option<string> KeptStrO,
        bool AllowAds,
        bool ShowFreeResurrect,
        Action? OnFreeResurrect,
        Action<IFailableRequest<AdLoadResult>>? OnLoadAd,
        Action? OnShowAd,
        Action OnContinue
    ) : IFlowModel
    {
        public bool ShowRewardAd => AllowAds && OnLoadAd is not null && OnShowAd is not null;
    }
}
