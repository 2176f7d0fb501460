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

    /// <summary>The banner flares and settles, and the title pops out past its size and back.</summary>
    public static void PlayTitleAnimation(FloatLerper bgExposure, FloatLerper titleScale)
    {
        bgExposure.Set(1, 5, Timing.ShortEase, () => bgExposure.Set(3, Timing.LongEase));
        titleScale.Set(0, 3, Timing.ShortPowExpandA, () => titleScale.Set(1, Timing.ShortPowExpandB));
    }

    public static ActionWidget.Model ActionFor(
        string titleKey,
        Option<Sprite> icon,
        Color bgColor,
        bool isInteractable,
        Action<Request> onSelect
    ) => new(titleKey.ToEngineLocKey(), icon, bgColor, Palette.HappyGreen, Palette.ScaryRed, isInteractable, onSelect);
}
