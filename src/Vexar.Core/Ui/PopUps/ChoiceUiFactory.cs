/*
 * Turns many overloads for lists and yes-or-no questions into two private paths. Lists go through
 * DoList, or straight from DoDevList, to Open, which puts up a blocker, an optional wallpaper and
 * the view, and wraps the choices so that a pick closes whatever was opened. Yes-or-no questions
 * go through AskYesNo, which builds its two choices itself and closes the pieces in its own order.
 * The class keeps no state between calls: the tokens live in the closures behind the buttons, so
 * each pop-up closes just what it opened. SystemInit has to fill the services first.
 */
namespace Vexar.Core.Ui;

/// <summary>Opens lists of choices and yes-or-no questions over a blocker and a wallpaper.</summary>
public class ChoiceUiFactory : IChoiceUi, ISystemHasInit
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
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    ) => DoList(Views.PopUpChoiceVertical, default, titleText, bodyText, choices, allowBack, default);

    /// <summary>
    /// The way back stays even when onBack is null: allowBack is passed as true and SomeNotNull
    /// turns null into an empty option, so going back merely closes the list. DoDevList treats a
    /// null onBack differently.
    /// </summary>
    public void DoVerticalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    ) => DoList(Views.PopUpChoiceVertical, default, titleText, bodyText, choices, true, onBack.SomeNotNull());

    /// <summary>
    /// A null emblem becomes an empty option, which gives the same call as the overload without an
    /// emblem.
    /// </summary>
    public void DoVerticalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    ) => DoList(Views.PopUpChoiceVertical, emblemFab.SomeNotNull(), titleText, bodyText, choices, allowBack, default);

    public void DoVerticalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    ) =>
        DoList(
            Views.PopUpChoiceVertical,
            emblemFab.SomeNotNull(),
            titleText,
            bodyText,
            choices,
            true,
            onBack.SomeNotNull()
        );

    public void DoHorizontalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    ) => DoList(Views.PopUpChoiceHorizontal, default, titleText, bodyText, choices, allowBack, default);

    public void DoHorizontalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    ) => DoList(Views.PopUpChoiceHorizontal, default, titleText, bodyText, choices, true, onBack.SomeNotNull());

    public void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    ) => DoList(Views.PopUpChoiceHorizontal, emblemFab.SomeNotNull(), titleText, bodyText, choices, allowBack, default);

    public void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    ) =>
        DoList(
            Views.PopUpChoiceHorizontal,
            emblemFab.SomeNotNull(),
            titleText,
            bodyText,
            choices,
            true,
            onBack.SomeNotNull()
        );

    public void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, bool allowBack) =>
        DoDevList(titleText, choices, allowBack, default);

    /// <summary>
    /// Here a null onBack takes away the way back, since allowBack is worked out from it. To let
    /// the player leave with no further step, use the overload that takes allowBack and pass true.
    /// </summary>
    public void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, Action? onBack) =>
        DoDevList(titleText, choices, onBack is not null, onBack.SomeNotNull());

    /// <summary>
    /// Goes past DoList because the developers' view has a model of its own, with no body, emblem
    /// or colours. onBack is reached only by going back, so it is ignored when allowBack is false.
    /// </summary>
    public void DoDevList(
        Option<string> titleText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Option<Action> onBack
    ) =>
        Open(
            Views.DevChoice,
            wallpaper: null,
            choices,
            allowBack,
            onBack,
            (picks, goBack) => new(titleText, picks, goBack.CanGoBack, goBack)
        );

    public void DoYesNo(Option<string> titleText, Option<string> bodyText, Action onYes) =>
        AskYesNo(default, titleText, bodyText, onYes, default, default);

    public void DoYesNo(Option<string> titleText, Option<string> bodyText, Action onYes, Action onNo) =>
        AskYesNo(default, titleText, bodyText, onYes, onNo.Some(), default);

    public void DoYesNo(
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action onNo,
        Action onEither
    ) => AskYesNo(default, titleText, bodyText, onYes, onNo.Some(), onEither.Some());

    public void DoYesNo(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes
    ) => AskYesNo(emblemFab.SomeNotNull(), titleText, bodyText, onYes, default, default);

    public void DoYesNo(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action onNo
    ) => AskYesNo(emblemFab.SomeNotNull(), titleText, bodyText, onYes, onNo.Some(), default);

    public void DoYesNo(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action onNo,
        Action onEither
    ) => AskYesNo(emblemFab.SomeNotNull(), titleText, bodyText, onYes, onNo.Some(), onEither.Some());

    /// <summary>
    /// The question can be left only by an answer, as UiGoBack.None is passed. An empty onNo or
    /// onEither is skipped, so No with neither of them just closes the pop-up.
    /// </summary>
    private void AskYesNo(
        Option<IAssetPoolResult<IEmblemWidget>> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Option<Action> onNo,
        Option<Action> onEither
    )
    {
        // The blocker has to come before the question, since only views opened after it stay
        // usable; the other way round it would swallow the presses on Yes and No.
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
                        Answer(token, AppLocKey.Common_Yes, ScreenPos.Left, onYes.Some()),
                        Answer(token, AppLocKey.Common_No, ScreenPos.Right, onNo),
                    ],
                    UiGoBack.None
                ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        PopUpChoice Answer(IUiToken view, string key, ScreenPos exit, Option<Action> onAnswer) =>
            new(
                default,
                _locRepo.GetAsEngineKey(key, []),
                () =>
                {
                    // The question is told to hide before the callbacks run. With both callbacks
                    // set, pressing No gives this order: question out to the right, onEither,
                    // onNo, blocker cancelled, wallpaper out to the left.
                    view.End(_uiTransit.Hide(exit));
                    if (onEither.HasValOut(out var either))
                        either();
                    if (onAnswer.HasValOut(out var answer))
                        answer();
                    // Unlike in Open, the blocker is held until the callbacks have returned, so
                    // what lies below stays blocked while they run.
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

    /// <summary>
    /// Hands over OpenWallpaper as a function, not its result, so that Open can put the blocker up
    /// before the wallpaper appears.
    /// </summary>
    private void DoList(
        ViewController<PopUpChoiceViewController.Model> view,
        Option<IAssetPoolResult<IEmblemWidget>> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack,
        Option<Action> onBack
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
        Option<Action> onBack,
        Func<PopUpChoice[], UiGoBack, TModel> makeModel
    )
        where TModel : struct, IFlowModel
    {
        // Copied before anything is opened: a lazy sequence is run through here and not again when
        // the model is built, and if it throws, no blocker is left on the screen.
        var given = choices.ToArray();
        var blocker = _castBlockUi.Do(UiSortLayer.PopUp);
        // Null for the developers' list, so the later backdrop?.End calls do nothing there.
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

        // Runs ahead of the choice's own action. The request is answered last because that answer
        // lets the choice go on, and by then the list, blocker and wallpaper have been told to go.
        void Pick(IUiToken token, Request request)
        {
            // One transit serves both the list and the wallpaper, so the two leave together.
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
            // Waits on the very transit that hides the list, so the caller's step does not start
            // in the middle of the slide. The blocker is already cancelled by then. With no step
            // given, nothing is subscribed.
            if (onBack.HasValOut(out var back))
                hide.OnFinished.Subscribe(back);
        }
    }

    private static PopUpChoiceViewController.Model Question(
        Option<IAssetPoolResult<IEmblemWidget>> emblem,
        Option<string> title,
        Option<string> body,
        PopUpChoice[] choices,
        UiGoBack goBack
    ) => new(emblem, title, body, Palette.QuestionBlue, Palette.QuestionBlue, choices, goBack);
}
