namespace Vexar.Core.Ui;

/// <summary>
/// What the screens of victory and defeat have in common: a banner with the title, a remark, details for testers, the
/// way back to the map and an action beside it.
/// </summary>
public abstract class EncounterOutcomeViewController<T> : ViewController<T>
    where T : struct, IFlowModel
{
    [ResolveStatic]
    protected readonly IConfig _config = null!;

    [ResolveStatic]
    protected readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    protected readonly IDeviceClipboard _clipboard = null!;

    [ResolveStatic]
    protected readonly IAppResourceRepo _appResourceRepo = null!;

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
    internal SceneObject _errorTextGo = null!;
    internal ActionWidget _returnToDozurAction = null!;
    internal ActionWidget _watchAdAction = null!;
    internal SceneObject _watchAdActionGo = null!;

    /// <summary>The panel of remarks and buttons, which takes no taps until the screen has settled.</summary>
    internal FadeGroup _panelInput = null!;

    private int _showing;
    private bool _hasComeIn;
    private bool _hasLanded;

    /// <summary>The details of the model shown, which the copy button copies.</summary>
    protected abstract Option<string> DetailsStrO { get; }

    public override void Set(T m)
    {
        base.Set(m);
        // The screen comes up where the fight's buttons were, while the player may still be tapping them: a tap
        // already on its way must not return to the map before the player has seen how the fight ended.
        (_showing, _hasComeIn, _hasLanded) = (_showing + 1, false, false);
        _panelInput.TakesInput = false;
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        Settle(_showing, landed: false);
    }

    /// <summary>Copies the details of the fight, which only testers are offered.</summary>
    public void OnClipboardClicked()
    {
        if (HasM && DetailsStrO.HasValOut(out var details))
            _clipboard.Copy(details);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardClicked);
    }

    /// <summary>The copy button is for testers who have asked for it, and only when there is something to copy.</summary>
    protected void RefreshClipboardButton(Option<string> details) =>
        _clipboardButtonGo.SetActive(
            details.HasVal && _config.Get(Configs.ShowUserSafeDataCopyButtons) && _userPresence.IsTester
        );

    protected void RefreshDetails(Option<string> details)
    {
        var isShown = details.HasVal && _config.Get(Configs.ShowPlayableInfo) && _userPresence.IsTester;
        _detailsGo.SetActive(isShown);
        if (isShown)
            _detailsText.TextLerp.Set(details.Val);
    }

    protected void RefreshBody(Option<string> body)
    {
        _bodyGo.SetActive(body.HasVal);
        if (body.HasVal)
            _bodyText.TextLerp.Set(body.Val);
    }

    /// <summary>The banner flares and settles, and the title pops out past its size and back.</summary>
    protected void PlayTitleAnimation()
    {
        var showing = _showing;
        _titleBgExposureLerper.Set(1, 5, Timing.ShortEase, OnExposureFlared);
        _titleScaleLerper.Set(0, 3, Timing.ShortPowExpandA, OnTitleExpanded);

        void OnExposureFlared() => _titleBgExposureLerper.Set(3, Timing.LongEase);

        void OnTitleExpanded() => _titleScaleLerper.Set(1, Timing.ShortPowExpandB, () => Settle(showing, landed: true));
    }

    protected static ActionWidget.Model ActionFor(
        string titleKey,
        Option<Sprite> icon,
        Color bgColor,
        bool isInteractable,
        Action<Request> onSelect
    ) => new(titleKey.ToEngineLocKey(), icon, bgColor, Palette.HappyGreen, Palette.ScaryRed, isInteractable, onSelect);

    private void Settle(int showing, bool landed)
    {
        if (showing != _showing)
            return;
        if (landed)
            _hasLanded = true;
        else
            _hasComeIn = true;
        _panelInput.TakesInput = _hasComeIn && _hasLanded;
    }
}
