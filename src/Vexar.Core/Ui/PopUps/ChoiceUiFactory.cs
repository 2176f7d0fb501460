namespace Vexar.Core.Ui;

/// <summary>Opens lists of choices and yes-or-no questions over a blocker and a wallpaper.</summary>
public sealed class ChoiceUiFactory : IChoiceUi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private IAppViewRepo Views => _appResourceRepo.Views;

    public void SystemInit() => Resolve.Auto(this);

    public void DoVerticalList(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    ) => DoList(Views.PopUpChoiceVertical, emblemFab, titleText, bodyText, choices, allowBack, onBack);

    public void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    ) => DoList(Views.PopUpChoiceHorizontal, emblemFab, titleText, bodyText, choices, allowBack, onBack);

    public void DoDevList(
        Option<string> titleText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Action? onBack = null
    ) =>
        Open(
            Views.DevChoice,
            wallpaper: null,
            choices,
            allowBack,
            onBack,
            (picks, goBack) => new(titleText, picks, goBack.CanGoBack, goBack)
        );

    public void DoYesNo(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action? onNo = null,
        Action? onEither = null
    )
    {
        var blocker = _castBlockUi.Do(UiSortLayer.PopUp);
        var wallpaper = OpenWallpaper();
        _ui.Do(
            Views.PopUpChoiceHorizontal,
            token =>
                Question(
                    emblemFab,
                    titleText,
                    bodyText,
                    [
                        Answer(token, AppLocKey.Common_Yes, ScreenPos.Left, onYes),
                        Answer(token, AppLocKey.Common_No, ScreenPos.Right, onNo),
                    ],
                    UiGoBack.None
                ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        PopUpChoice Answer(IUiToken view, string key, ScreenPos exit, Action? onAnswer) =>
            new(
                default,
                _locRepo.GetAsEngineKey(key),
                () =>
                {
                    view.End(_uiTransit.Hide(exit));
                    onEither?.Invoke();
                    onAnswer?.Invoke();
                    blocker.Cancel();
                    wallpaper.End(_uiTransit.Hide(ScreenPos.Left));
                }
            );
    }

    private UiToken OpenWallpaper() =>
        _ui.Do(
            Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Up)
        );

    private void DoList(
        ViewController<PopUpChoiceViewController.Model> view,
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Action? onBack
    ) =>
        Open(
            view,
            OpenWallpaper,
            choices,
            allowBack,
            onBack,
            (picks, goBack) => Question(emblemFab, titleText, bodyText, picks, goBack)
        );

    /// <summary>
    /// Opens a list over a blocker and, unless it is the developer's list, a wallpaper. A pick tells all of them to
    /// close before the choice's own action runs; going back runs the caller's step once the slide out has finished.
    /// </summary>
    private void Open<TModel>(
        ViewController<TModel> view,
        Func<UiToken>? wallpaper,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Action? onBack,
        Func<PopUpChoice[], UiGoBack, TModel> makeModel
    )
        where TModel : struct, IFlowModel
    {
        var given = choices.ToArray();
        var blocker = _castBlockUi.Do(UiSortLayer.PopUp);
        var backdrop = wallpaper?.Invoke();
        _ui.Do(
            view,
            token =>
                makeModel(
                    [.. given.Select(choice => choice.PrefaceOnSelect(request => Pick(token, request)))],
                    allowBack ? new(UiGoBackIconStyle.Exit, request => GoBack(token, request)) : UiGoBack.None
                ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        void Pick(IUiToken token, Request request)
        {
            var hide = _uiTransit.Hide(ScreenPos.Left);
            token.End(hide);
            blocker.Cancel();
            backdrop?.End(hide);
            request.Respond();
        }

        void GoBack(IUiToken token, Request request)
        {
            var hide = _uiTransit.Hide(ScreenPos.Left);
            request.Respond();
            token.End(hide);
            blocker.Cancel();
            backdrop?.End(hide);
            if (onBack is not null)
                hide.OnFinished.Subscribe(onBack);
        }
    }

    private static PopUpChoiceViewController.Model Question(
        IAssetPoolResult<IEmblemWidget>? emblem,
        Option<string> title,
        Option<string> body,
        PopUpChoice[] choices,
        UiGoBack goBack
    ) => new(emblem.SomeNotNull(), title, body, Palette.QuestionBlue, Palette.QuestionBlue, choices, goBack);
}
