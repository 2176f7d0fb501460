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
    internal Image _titleBg = null!;
    internal VexarButton _clipboardButton = null!;

    private Option<string> _details;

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

    /// <summary>Fills the card. Its title stays hidden until <see cref="Flourish"/>.</summary>
    public void Show(string title, Option<string> body, Option<string> details, Color color)
    {
        _details = _userPresence.IsTester ? details : default;
        _titleText.TextLerp.Set(title);
        _titleScaleLerper.Set(0);
        _titleBg.Color = color;
        _bodyText.ShowIfAny(body);
        _detailsText.ShowIfAny(_config.Get(Configs.ShowPlayableInfo) ? _details : default);
        _clipboardButton.SceneObject.SetActive(_details.HasVal && _config.Get(Configs.ShowUserSafeDataCopyButtons));
    }

    public void Flourish()
    {
        _titleBgExposureLerper.Set(1, 5, Timing.ShortEase, () => _titleBgExposureLerper.Set(3, Timing.LongEase));
        _titleScaleLerper.Set(0, 3, Timing.ShortPowExpandA, () => _titleScaleLerper.Set(1, Timing.ShortPowExpandB));
    }

    protected override void OnWake()
    {
        base.OnWake();
        _clipboardButton.OnClicked.Subscribe(() =>
        {
            if (_details.HasValOut(out var details))
                _clipboard.Copy(details);
        });
    }
}
