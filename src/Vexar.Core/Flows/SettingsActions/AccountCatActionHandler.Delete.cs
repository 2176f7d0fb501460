using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

public partial class AccountCatActionHandler
{
    /// <summary>
    /// Deleting takes a yes, the character's exact name and a last choice; backing out anywhere sends nothing. Only
    /// then is the one deletion sent, for the logged-in user alone, and the player logged out.
    /// </summary>
    public void DeleteAccount(IRequest r)
    {
        // Settings opened from the Zedoz lie inside its frame, whose directory stands over the main layer: the
        // deletion's pop-ups take the pop-up layer, so that the frame's buttons cannot take the player away from
        // a deletion left half asked, and the pop-up's own way back is not hidden under them.
        var loading = _ui.Do(
            _appResourceRepo.Views.PopUpLoadingMinimal,
            new PopUpLoadingViewController.Model(
                _locRepo.GetAsEngineKey("common/contacting_server", []).Some(),
                WorkProgress.OneOutOfTwo,
                true,
                0.01f,
                null
            ),
            UiSortLayer.PopUp
        );
        _choiceUi.DoYesNo(
            _locRepo.GetAsEngineKey("common/are_you_sure_title", []).Some(),
            "Are you sure you want to Delete your Account? This cannot be undone!".Some(),
            () => DeleteAccount_OnYes(r.WithPrepend(() => loading.End())),
            () =>
            {
                loading.End();
                r.Respond();
            }
        );
    }

    public void DeleteAccount_OnYes(IRequest r)
    {
        if (_userPresence.CurrentLocalCharacter is not { } character)
        {
            r.Respond();
            return;
        }
        var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemFlee.Id);
        var name = character.Stats.Name;
        IUiToken? view = null;
        view = _ui.Do(
            _appResourceRepo.Views.PopUpInputField,
            _ => new PopUpInputFieldViewController.Model(
                emblem,
                _locRepo.GetAsEngineKey("common/are_you_sure_title", []),
                "Are you SUPER sure you want to Delete your Account? Please enter your character's name to confirm.".Some(),
                name,
                (text, validation) =>
                    validation.Respond(
                        text == name
                            ? TextValidation.Valid
                            : new TextValidation(false, $"Please enter your character's name ({name})")
                    ),
                (text, confirmation) =>
                {
                    emblem.Dispose();
                    confirmation.Respond();
                    view?.End(_uiTransit.Hide(ScreenPos.Left));
                    DeleteAccount_OnConfirmed(r);
                },
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        emblem.Dispose();
                        view?.End(_uiTransit.Hide(ScreenPos.Right));
                        goBack.Respond();
                        r.Respond();
                    }
                )
            ),
            UiSortLayer.PopUp
        );
    }

    public void DeleteAccount_OnConfirmed(IRequest r)
    {
        var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemFlee.Id);
        _choiceUi.DoHorizontalList(
            emblem,
            _locRepo.GetAsEngineKey("common/are_you_sure_title", []).Some(),
            "Are you SUPER-SUPER-SUPER sure you want to Delete your Account? This is your last opportunity to bail!".Some(),
            [
                new PopUpChoice(
                    default,
                    "DELETE MY ACCOUNT NOW",
                    () =>
                    {
                        emblem.Dispose();
                        DeleteAccount_ActuallyDeleteAccount(r);
                    }
                ),
            ],
            () =>
            {
                emblem.Dispose();
                r.Respond();
            }
        );
    }

    public void DeleteAccount_ActuallyDeleteAccount(IRequest r)
    {
        _audio.DoUi(_appResourceRepo.Audio.GibShock);
        if (!_userPresence.LocalUserIdO.HasValOut(out var user))
        {
            r.Respond();
            return;
        }
        _deleteUserApi.DeleteUser(
            user,
            new FailableRequest(
                () =>
                {
                    r.Respond();
                    OnLogOut();
                },
                failure => _alertUi.Do(failure, r.Respond)
            )
        );
    }
}
