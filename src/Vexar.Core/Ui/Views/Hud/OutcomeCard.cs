namespace Vexar.Core.Ui;

/// <summary>
/// The steps that the screens of victory and defeat take alike: the tester-only details and copy button, the remark,
/// the banner's title animation and the look of their action buttons.
/// </summary>
internal static class OutcomeCard
{
    /// <summary>The copy button is for testers who have asked for it, and only when there is something to copy.</summary>
    public static void RefreshClipboardButton(
        SceneObject buttonGo,
        Option<string> details,
        IConfig config,
        IUserPresence userPresence
    ) => buttonGo.SetActive(details.HasVal && config.Get(Configs.ShowUserSafeDataCopyButtons) && userPresence.IsTester);

    public static void RefreshDetails(
        SceneObject detailsGo,
        UiTextLerper detailsText,
        Option<string> details,
        IConfig config,
        IUserPresence userPresence
    )
    {
        var isShown = details.HasVal && config.Get(Configs.ShowPlayableInfo) && userPresence.IsTester;
        detailsGo.SetActive(isShown);
        if (isShown)
            detailsText.TextLerp.Set(details.Val);
    }

    public static void RefreshBody(SceneObject bodyGo, UiTextLerper bodyText, Option<string> body)
    {
        bodyGo.SetActive(body.HasVal);
        if (body.HasVal)
            bodyText.TextLerp.Set(body.Val);
    }

    /// <summary>The banner flares and settles, and the title pops out past its size and back, then lands.</summary>
    public static void PlayTitleAnimation(FloatLerper bgExposure, FloatLerper titleScale, Action? onLanded = null)
    {
        bgExposure.Set(1, 5, Timing.ShortEase, () => bgExposure.Set(3, Timing.LongEase));
        titleScale.Set(0, 3, Timing.ShortPowExpandA, () => titleScale.Set(1, Timing.ShortPowExpandB, onLanded));
    }

    public static ActionWidget.Model ActionFor(
        string titleKey,
        Option<Sprite> icon,
        Color bgColor,
        bool isInteractable,
        Action<Request> onSelect
    ) => new(titleKey.ToEngineLocKey(), icon, bgColor, Palette.HappyGreen, Palette.ScaryRed, isInteractable, onSelect);
}

/// <summary>
/// Holds an outcome screen's panel deaf until the screen has come in and its title has landed. The screen comes up
/// where the fight's buttons were, while the player may still be tapping them: a tap already on its way must not
/// return to the map before the player has seen how the fight ended.
/// </summary>
internal sealed class OutcomeInputSettle
{
    private int _showing;
    private bool _hasComeIn;
    private bool _hasLanded;

    /// <summary>A new showing: the panel takes no taps until both steps of this showing have come.</summary>
    public void Begin(FadeGroup panelInput)
    {
        (_showing, _hasComeIn, _hasLanded) = (_showing + 1, false, false);
        panelInput.TakesInput = false;
    }

    public void CameIn(FadeGroup panelInput) => Settle(panelInput, _showing, landed: false);

    /// <summary>What lands the title of the current showing; a later showing's panel is not opened by it.</summary>
    public Action Landing(FadeGroup panelInput)
    {
        var showing = _showing;
        return () => Settle(panelInput, showing, landed: true);
    }

    private void Settle(FadeGroup panelInput, int showing, bool landed)
    {
        if (showing != _showing)
            return;
        if (landed)
            _hasLanded = true;
        else
            _hasComeIn = true;
        panelInput.TakesInput = _hasComeIn && _hasLanded;
    }
}
