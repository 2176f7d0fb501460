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
    ) =>
        DoList(
            Views.PopUpChoiceVertical,
            OpenBackdrop(),
            choices,
            allowBack,
            onBack,
            (picks, goBack) => Question(emblemFab, titleText, bodyText, picks, goBack)
        );

    public void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    ) =>
        DoList(
            Views.PopUpChoiceHorizontal,
            OpenBackdrop(),
            choices,
            allowBack,
            onBack,
            (picks, goBack) => Question(emblemFab, titleText, bodyText, picks, goBack)
        );

    public void DoDevList(
        Option<string> titleText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Action? onBack = null
    ) =>
        DoList(
            Views.DevChoice,
            new UiTokenBundle() + _castBlockUi.Do(UiSortLayer.PopUp),
            choices,
            allowBack,
            onBack,
            (picks, goBack) => new(titleText, picks, allowBack, goBack)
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
        var backdrop = OpenBackdrop();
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
            _uiTransit.Show()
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
                    backdrop.End(_uiTransit.Hide());
                }
            );
    }

    private UiTokenBundle OpenBackdrop() =>
        new UiTokenBundle()
        + _castBlockUi.Do(UiSortLayer.PopUp)
        + _ui.Do(
            Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Up)
        );

    private void DoList<TModel>(
        ViewController<TModel> view,
        UiTokenBundle opened,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Action? onBack,
        Func<PopUpChoice[], UiGoBack, TModel> makeModel
    )
        where TModel : struct, IFlowModel
    {
        var model = makeModel(
            [.. choices.Select(choice => choice.PrefaceOnSelect(Pick))],
            new(UiGoBackIconStyle.Exit, GoBack, allowBack)
        );
        opened.Add(_ui.Do(view, model, UiSortLayer.PopUp, _uiTransit.Show()));

        void Pick(Request request)
        {
            opened.End(_uiTransit.Hide());
            request.Respond();
        }

        void GoBack(Request request)
        {
            var hide = _uiTransit.Hide();
            request.Respond();
            opened.End(hide);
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
