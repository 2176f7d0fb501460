/*
 * Runs the two side forms of the login screen, account creation and password recovery, and what
 * follows when they succeed. Both forms open through OpenForm, which owns the block and the
 * closing order. A created account comes back as a login: CreateAccount sends the credentials,
 * ConfirmAccount waits for the player's confirmation, and the model's OnLogin then gets the result
 * with the form's own request. The shared loading work begun in CreateAccount stays open until the
 * failure alert or the confirmation calls back.
 */
namespace Vexar.Core.Flows;

public partial class IntroLoginFlow
{
    private const string SuccessTitleKey = "alert/client_success/title";

    [ResolveStatic]
    private readonly IPasswordRecoveryApi _passwordRecoveryApi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    /// <summary>
    /// The form gets CreateAccount to submit with, and its request stays unanswered while the
    /// server call and the dialog after it run.
    /// </summary>
    private void DoCreateAccount() =>
        OpenForm(
            _appResourceRepo.Views.IntroCreateAccountCredentials,
            (close, goBack) => new(CreateAccount, close, goBack),
            blockGoesFirst: true
        );

    /// <summary>
    /// The delegates joined by + run in order, so the form is already closing when the confirmation
    /// alert is raised.
    /// </summary>
    private void DoForgotPassword() =>
        OpenForm(
            _appResourceRepo.Views.IntroForgotPassword,
            (close, goBack) => new(_passwordRecoveryApi.SendPasswordRecoveryEmail, close + ConfirmRecoveryMail, goBack),
            blockGoesFirst: false
        );

    /// <summary>
    /// Slides a form over the login screen. Its model is given the ways to close it, finished and not. The account's
    /// form lets go of the block before it leaves and answers its way back last; the recovery form leaves first and
    /// answers first.
    /// </summary>
    private void OpenForm<TModel>(
        ViewController<TModel> view,
        Func<Action, UiGoBack, TModel> createModel,
        bool blockGoesFirst
    )
        where TModel : struct, IFlowModel
    {
        // Taken before the view opens and released only inside Close, so a new way out of a form
        // must also go through Close or the block stays up.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        _ui.Do(view, CreateModel, UiSortLayer.PopUp, _uiTransit.Show(ScreenPos.Right));

        TModel CreateModel(IUiToken token)
        {
            // The form enters from the right. Finishing sends it on to the left, while going back
            // returns it to the right, where it came from.
            return createModel(() => Close(ScreenPos.Left), new(UiGoBackIconStyle.Exit, GoBack));

            void Close(ScreenPos toward)
            {
                if (blockGoesFirst)
                    block.Cancel();
                token.End(_uiTransit.Hide(toward));
                if (!blockGoesFirst)
                    block.Cancel();
            }

            void GoBack(Request request)
            {
                if (!blockGoesFirst)
                    request.Respond();
                Close(ScreenPos.Right);
                if (blockGoesFirst)
                    request.Respond();
            }
        }
    }

    private void CreateAccount(IFailableRequest request, UserCreationCredentials credentials)
    {
        // One unit of work is opened here, and each ending completes it once: OnFailed after its
        // alert, or Confirm in ConfirmAccount. A new ending must do the same.
        _sharedLoadingUi.SetWork(WorkProgress.ZeroOutOfOne);
        _sharedLoadingUi.SetMessage("Creating Account...");
        _loginApi.RegisterAccountWithEmail(
            credentials,
            AppVersion,
            new FailableRequest<LoginResult>(login => ConfirmAccount(login, request), OnFailed)
        );

        void OnFailed(VexarException failure) =>
            _alertUi.Do(
                failure,
                () =>
                {
                    // Both steps wait for the alert's callback, so the form hears of the failure
                    // only after the player has been told.
                    _sharedLoadingUi.Complete1Work();
                    request.Respond(failure);
                }
            );
    }

    private void ConfirmAccount(LoginResult login, IRequest request)
    {
        // Held for as long as the dialog shows and disposed in Confirm.
        var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.LogoVexar.Id);
        _choiceUi.DoHorizontalList(
            emblem,
            _locRepo.GetAsEngineKey(SuccessTitleKey, []).Some(),
            _locRepo.GetAsEngineKey("create_account/success", []).Some(),
            [new(default, _locRepo.GetAsEngineKey("common/confirm", []), Confirm)],
            allowBack: false
        );

        // The dialog's only choice, as back is not allowed, so ending the loading work, disposing
        // the emblem and handing over the login can all depend on it.
        void Confirm()
        {
            _sharedLoadingUi.Complete1Work();
            emblem.Dispose();
            M.OnLogin(login, request);
        }
    }

    private void ConfirmRecoveryMail() =>
        _alertUi.Do(
            SuccessTitleKey.ToEngineLocKey(),
            "forgot_password/email_sent".ToEngineLocKey(),
            _alertUi.GenericSuccessStyle
        );
}
