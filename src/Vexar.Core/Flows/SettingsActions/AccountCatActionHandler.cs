/*
 * Answers the buttons of an account category by opening pop-ups, calling the server and then
 * responding to the request r that came with the button. Quack finishes at once, while SetUsername
 * and ClaimPromoCode carry r in closures until their last view has closed or their last reply has
 * come. Those closures keep the state of a run in local variables, so two runs share nothing but
 * the injected services. ChangePassword and MigrateAccount only show a notice through ComingSoon.
 */
using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

/// <summary>
/// What the account's buttons do: the quack, a new name, promo codes, deleting the account, and the character tools
/// of testers and developers. Each answers its row once, when all it opened has closed.
/// </summary>
public partial class AccountCatActionHandler
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IDeleteUserApi _deleteUserApi = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly ICharacterApi _characterApi = null!;

    [ResolveStatic]
    private readonly IPromoApi _promoApi = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly ICommonOutcomeBundleHandler _commonOutcomeBundleHandler = null!;

    public AccountCatActionHandler(Action onLogOut)
    {
        // Fills the fields marked ResolveStatic, which hold null until this has run, so no service
        // can be used earlier.
        Resolve.Auto(this);
        OnLogOut = onLogOut;
    }

    /// <summary>The settings screen's log-out; the log-out row and a deleted account call it.</summary>
    public readonly Action OnLogOut;

    public void Quack(IRequest r)
    {
        // The sound plays whether or not anyone is signed in; only the record below needs a user.
        _audio.DoUi(_appResourceRepo.Audio.Quack);
        var keywords = _contentRepo.GetTheOnly<ContentKeywordManifest>();
        // HasUser is tested first, so the character is read only when there is a user. Without a
        // user or a character the press goes uncounted, and r is still answered.
        if (_userPresence.HasUser && _userPresence.CurrentLocalCharacter is { } character)
            character.Records.DeltaProgress(new RecordKey(keywords.VerbPressQuackButton));
        r.Respond();
    }

    public void SetUsername(IRequest r)
    {
        // The wallpaper and the form share this one transition, and share another in Close, so
        // that they come and go together.
        var show = _uiTransit.Show(ScreenPos.Right);
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp,
            show
        );
        // Stays up for as long as the form does. Close cancels it, so any new way out of the form
        // has to go through Close as well.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        // The row reads the name again once it is answered, so a name still under way is waited for.
        var closed = false;
        // Counts the name changes sent but not yet answered. r is answered once the form is closed
        // and this is 0, whichever comes last: closing with one call pending finds 1 and leaves r
        // alone, then the reply brings it to 0 and Answered responds.
        var renaming = 0;
        IUiToken? form = null;
        form = _ui.Do(
            _appResourceRepo.Views.PopUpImmigrationForm,
            _ => new PopUpImmigrationFormViewController.Model(
                null,
                null,
                () => Close(ScreenPos.Right),
                Rename,
                () => Close(ScreenPos.Left)
            ),
            UiSortLayer.PopUp,
            show
        );

        void Close(ScreenPos to)
        {
            // A second call is ignored, since it would hide the views again and could answer r
            // twice.
            if (closed)
                return;
            closed = true;
            var hide = _uiTransit.Hide(to);
            block.Cancel();
            wallpaper.End(hide);
            form?.End(hide);
            if (renaming == 0)
                r.Respond();
        }

        void Answered(Action answerForm)
        {
            // The form is answered before the count drops. Should that answer make the form call
            // Close, Close still sees 1 and holds back, and the check below responds once.
            // Counting down first would let both of them respond.
            answerForm();
            renaming--;
            if (closed && renaming == 0)
                r.Respond();
        }

        // The toast and the character take the name as the form passed it; the server is sent it trimmed.
        void Rename(string newName, IFailableRequest formRequest)
        {
            // Without a character nothing is sent. The form gets its failure before the count is
            // raised, so there is nothing to count down.
            if (_userPresence.CurrentLocalCharacter is not { } character)
            {
                formRequest.Respond(new MissingCharacterVexarException());
                return;
            }
            // Raised before the call, so that even a reply that comes at once finds itself
            // counted.
            renaming++;
            _characterApi.UpdateCharacterName(
                newName,
                character.Id,
                new FailableRequest(() => Answered(Renamed), failure => Answered(() => formRequest.Respond(failure)))
            );

            // The local character takes the name only after the server has accepted it; a failure
            // goes back to the form and leaves the old name in place.
            void Renamed()
            {
                _notifications.Do(
                    new VexarTextNotification(
                        $"Successfully set name to \"{newName}\"",
                        new HexStyle(Palette.HappyGreen),
                        6.66f
                    )
                );
                character.Stats.SetName(newName);
                formRequest.Respond();
            }
        }
    }

    public void ClaimPromoCode(IRequest r)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        IUiToken? view = null;
        // An empty code, or one made only of spaces, is refused with no message text. Anything
        // else passes as typed, so spaces around a code are still there when Claim gets it.
        view = _ui.Do(
            _appResourceRepo.Views.PopUpInputField,
            _ => new PopUpInputFieldViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                _locRepo.GetAsEngineKey("promo_code/title", []),
                _locRepo.GetAsEngineKey("promo_code/explain", []).Some(),
                _locRepo.GetAsEngineKey("promo_code/placeholder", []),
                (code, validation) =>
                    validation.Respond(
                        string.IsNullOrWhiteSpace(code) ? new TextValidation(false, "") : TextValidation.Valid
                    ),
                (code, confirmation) =>
                {
                    // Confirming does not answer r: the pop-up leaves and Claim takes over the
                    // duty to respond.
                    confirmation.Respond();
                    view?.End(_uiTransit.Hide(ScreenPos.Left));
                    Claim(code);
                },
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        // Leaving without a code ends the whole action, so r is answered here and
                        // no claim is made.
                        goBack.Respond();
                        view?.End(_uiTransit.Hide(ScreenPos.Right));
                        r.Respond();
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
        // The blocker covers only the pop-up's arrival.
        block.Cancel();

        void Claim(string code)
        {
            var loading = _sharedLoadingUi.Do(LoadingUiStyle.Shoppe);
            // This event is followed by either a complete or a fail event with the same code.
            _analyticsReporter.Report(new PromoCodeClaimStartEvent(code.Some()));
            _promoApi.ClaimPromoStrAndPullOutcome(
                code,
                _userPresence.CharacterId,
                new FailableRequest<OutcomeBundle>(
                    bundle =>
                    {
                        // Both branches end the loading view first, so that it is gone before the
                        // outcome or an alert comes up.
                        loading.End();
                        // Reported when the server's reply arrives and before the bundle is
                        // applied, so it says nothing of how the applying went.
                        _analyticsReporter.Report(new PromoCodeClaimCompleteEvent(code.Some()));
                        // r waits for the callback, so the row is answered only after the bundle
                        // has been dealt with.
                        _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
                            bundle,
                            _commonOutcomeBundleHandler.GetBestHandle(),
                            new Request<OutcomeBundleApplicationResult>(result =>
                            {
                                Log.Info(
                                    GetType().Name
                                        + "::ClaimPromoCode "
                                        + $"handling outcome: '{bundle}', result: '{result}'"
                                );
                                r.Respond();
                            })
                        );
                    },
                    failure =>
                    {
                        loading.End();
                        _analyticsReporter.Report(new PromoCodeClaimFailEvent(code.Some(), failure.Message.Some()));
                        // A 404 is taken to mean that the code is unknown and gets its own text,
                        // with the code in it. Other failures, other HTTP statuses among them, go
                        // to the general alert.
                        if (failure is VexarHttpException { StatusCodeO: { HasVal: true, Val: 404 } })
                        {
                            var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemFlee.Id);
                            _alertUi.Do(
                                emblem,
                                _locRepo.GetAsEngineKey("promo_code/invalid_title", []).Some(),
                                _locRepo.GetAsEngineKey("promo_code/invalid_message", [code]).Some(),
                                _alertUi.ServerUnauthorizedStyle,
                                () =>
                                {
                                    // The alert shows the emblem, so it may be disposed only once
                                    // the alert has closed.
                                    emblem.Dispose();
                                    r.Respond();
                                }
                            );
                        }
                        else
                            _alertUi.Do(failure, r.Respond);
                    }
                )
            );
        }
    }

    public void ChangePassword(IRequest r) =>
        ComingSoon("Changing Passwords is still work-in-progress, but coming soon.", r);

    public void MigrateAccount(IRequest r) =>
        ComingSoon("Migrating Accounts is still work-in-progress, but coming soon.", r);

    /// <summary>
    /// The message is English text passed on as already resolved, while the title is a localisation
    /// key. r is answered when the alert closes.
    /// </summary>
    private void ComingSoon(string message, IRequest r) =>
        _alertUi.Do(
            "common/coming_soon_title".ToEngineLocKey(),
            message.ToPreResolvedLocId(),
            _alertUi.GenericSuccessStyle,
            r.Respond
        );
}
