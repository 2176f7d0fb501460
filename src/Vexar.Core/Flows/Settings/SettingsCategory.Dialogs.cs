using System.Globalization;
using SliderValidation = Vexar.Core.Ui.PopUpInputSliderViewController.ValidationResult;
using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

public abstract partial class SettingsCategory
{
    /// <summary>
    /// Asks yes or no before an action. The action answers with success, and the success is told, or with its failure,
    /// which it has already shown: then nothing more is said. Every way through answers the row once.
    /// </summary>
    protected void ConfirmAction(
        Request requestFromUi,
        LocId confirmTitleLoc,
        LocId confirmMessageLoc,
        LocId successTitleLoc,
        LocId successMessageLoc,
        Action<IFailableRequest> handleAction
    ) =>
        _choiceUi.DoYesNo(
            _locRepo.TryGet(confirmTitleLoc, []),
            _locRepo.TryGet(confirmMessageLoc, []),
            () => handleAction(AfterAction(requestFromUi, successTitleLoc, successMessageLoc)),
            requestFromUi.Respond
        );

    /// <summary>Asks for a whole number on a slider, then hands it to the action.</summary>
    protected void EnterIntegerAsSlider(
        Request requestFromUi,
        LocId headerLoc,
        LocId messageLoc,
        LocId successTitleLoc,
        LocId successMessageLoc,
        int initialValue,
        int minValue,
        int maxValue,
        Func<int, SliderValidation> onValidate,
        Action<int, IFailableRequest> onConfirmed
    ) =>
        AskForInput(
            _appResourceRepo.Views.PopUpInputSlider,
            requestFromUi,
            (emblem, close, goBack) =>
                new PopUpInputSliderViewController.Model(
                    emblem,
                    _locRepo.Get(headerLoc, []),
                    _locRepo.Get(messageLoc, []),
                    initialValue,
                    minValue,
                    maxValue,
                    true,
                    value => onValidate(RoundToInt(value)),
                    value =>
                    {
                        close(null);
                        onConfirmed(RoundToInt(value), AfterAction(requestFromUi, successTitleLoc, successMessageLoc));
                    },
                    goBack
                )
        );

    /// <summary>Asks for any whole number as text; text that is none is validated as -1 and confirmed as the first value.</summary>
    protected void EnterIntegerAsText(
        Request requestFromUi,
        LocId headerLoc,
        LocId successTitleLoc,
        LocId successMessageLoc,
        int initialValue,
        Action<int, IRequest<TextValidation>> onValidate,
        Action<int, IFailableRequest> onConfirmed
    ) =>
        AskForInput(
            _appResourceRepo.Views.PopUpInputField,
            requestFromUi,
            (emblem, close, goBack) =>
                new PopUpInputFieldViewController.Model(
                    emblem,
                    _locRepo.Get(headerLoc, []),
                    default,
                    initialValue.ToString(CultureInfo.InvariantCulture),
                    (text, validation) => onValidate(ParseOr(text, -1), validation),
                    (text, confirmation) =>
                    {
                        close(confirmation.Respond);
                        onConfirmed(
                            ParseOr(text, initialValue),
                            AfterAction(requestFromUi, successTitleLoc, successMessageLoc)
                        );
                    },
                    goBack
                )
        );

    // An input pop-up over a blocker, with an emblem of pending input. The model is given the emblem, what closes the
    // pop-up to the left once its input is confirmed (answering the pop-up's own request, if it has one, as soon as
    // the blocker is gone), and the back button, which closes it to the right and answers the row.
    private void AskForInput<TModel>(
        ViewController<TModel> view,
        Request requestFromUi,
        Func<IAssetPoolResult<IEmblemWidget>, Action<Action?>, UiGoBack, TModel> model
    )
        where TModel : struct, IFlowModel
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var emblem = PendingInputEmblem();
        _ui.Do(
            view,
            token =>
                model(
                    emblem,
                    confirmed => Close(token, ScreenPos.Left, confirmed),
                    new UiGoBack(
                        UiGoBackIconStyle.Exit,
                        goBack =>
                        {
                            goBack.Respond();
                            Close(token, ScreenPos.Right);
                            requestFromUi.Respond();
                        }
                    )
                ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        void Close(IUiToken token, ScreenPos to, Action? confirmed = null)
        {
            block.Cancel();
            confirmed?.Invoke();
            token.End(_uiTransit.Hide(to));
            emblem.Dispose();
        }
    }

    /// <summary>Applies a setting that takes long enough to stall a frame behind the loading screen.</summary>
    protected void ApplySettingWithLoadingScreen(string message, bool isChange, Action applySetting, Action onFinished)
    {
        if (!isChange)
            return;
        Log.Info(GetType().Name + "::ApplySettingWithLoadingScreen message: " + message);
        var show = _uiTransit.Show(ScreenPos.Right);
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperCosmos,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp,
            show
        );
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        IUiToken? loading = null;
        _coroutineMount.DoInXFrames(
            2,
            () =>
                loading = _sharedLoadingUi.Do(
                    LoadingUiStyle.Shoppe,
                    message,
                    show,
                    () =>
                        _coroutineMount.DoInXFrames(
                            1,
                            () =>
                            {
                                applySetting();
                                _sharedLoadingUi.Complete1Work();
                                _coroutineMount.DoInXFrames(
                                    2,
                                    () =>
                                    {
                                        var hide = _uiTransit.Hide(ScreenPos.Left);
                                        block.Cancel();
                                        loading?.End(hide);
                                        wallpaper.End(hide);
                                        onFinished();
                                    }
                                );
                            }
                        )
                )
        );
    }

    private IFailableRequest AfterAction(Request requestFromUi, LocId successTitle, LocId successMessage) =>
        new FailableRequest(
            () => _alertUi.Do(successTitle, successMessage, _alertUi.GenericSuccessStyle, requestFromUi.Respond),
            _ => requestFromUi.Respond()
        );

    private IAssetPoolResult<IEmblemWidget> PendingInputEmblem()
    {
        var sprites = _appResourceRepo.Sprites.PendingInputEmblems.Id;
        return _emblemFactory.Get(sprites[Rand.Source.Next(sprites.Length)]);
    }

    private static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static int ParseOr(string text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
