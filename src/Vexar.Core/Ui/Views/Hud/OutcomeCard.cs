namespace Vexar.Core.Ui;

/// <summary>What the screens of victory and defeat have in common: a banner, a remark, and details for testers.</summary>
public sealed class OutcomeCard : BakedBehaviour
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _bodyText = null!;
    internal UiTextLerper _detailsText = null!;
    internal FloatLerper _titleScaleLerper = null!;
    internal FloatLerper _titleBgExposureLerper = null!;
    internal FloatLerper _topBgImageLerper = null!;
    internal Image _titleBg = null!;
    internal VexarButton _clipboardButton = null!;

    /// <summary>The panel of remarks and buttons, which takes no taps until the card has settled.</summary>
    internal FadeGroup _panelInput = null!;

    private Option<string> _details;
    private int _showing;
    private bool _hasComeIn;
    private bool _hasLanded;

    public static ActionWidget.Model ActionFor(string titleKey, Sprite? icon, bool isInteractable, Action? onSelect) =>
        new(
            titleKey.ToEngineLocKey(),
            new(icon),
            Palette.White,
            Palette.HappyGreen,
            Palette.ScaryRed,
            isInteractable,
            request =>
            {
                request.Respond();
                onSelect?.Invoke();
            }
        );

    /// <summary>
    /// Fills the card. Its title and the banner behind it stay hidden until <see cref="Flourish"/>, and its buttons take taps once the card has
    /// come in (<see cref="CameIn"/>) and its title has landed.
    /// </summary>
    public void Show(string title, Option<string> body, Option<string> details, Color color)
    {
        _details = _userPresence.IsTester ? details : default;
        _titleText.TextLerp.Set(title);
        _titleScaleLerper.Set(0);
        _topBgImageLerper.Set(0);
        // The card comes up where the fight's buttons were, while the player may still be tapping them: a tap already
        // on its way must not return to the map before the player has seen how the fight ended.
        (_showing, _hasComeIn, _hasLanded) = (_showing + 1, false, false);
        _panelInput.TakesInput = false;
        _titleBg.Color = color;
        _bodyText.ShowIfAny(body);
        _detailsText.ShowIfAny(_config.Get(Configs.ShowPlayableInfo) ? _details : default);
        _clipboardButton.SceneObject.SetActive(_details.HasVal && _config.Get(Configs.ShowUserSafeDataCopyButtons));
    }

    public void Flourish()
    {
        var showing = _showing;
        _topBgImageLerper.Set(1, Timing.NormalEase);
        _titleBgExposureLerper.Set(1, 5, Timing.ShortEase, () => _titleBgExposureLerper.Set(3, Timing.LongEase));
        _titleScaleLerper.Set(
            0,
            3,
            Timing.ShortPowExpandA,
            () => _titleScaleLerper.Set(1, Timing.ShortPowExpandB, () => Settle(showing, landed: true))
        );
    }

    /// <summary>The view has finished coming in.</summary>
    public void CameIn() => Settle(_showing, landed: false);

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

    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(OnClipboardClicked);
    }

    /// <summary>Copies the details shown to a tester.</summary>
    public void OnClipboardClicked()
    {
        if (_details.HasValOut(out var details))
            _clipboard.Copy(details);
    }
}
