namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// The entry card on which the player names the character.
public sealed partial class EnterTheDozurIntroEfgNode
{
    private void DoShot8dot7(IFailableRequest r)
    {
        Note(" jack gets player to sign terms and services");
        _ui.Do(
            _appResourceRepo.Views.PopUpImmigrationForm,
            token => new PopUpImmigrationFormViewController.Model(
                PageOpener(AppConsts.TermsOfServiceLink),
                PageOpener(AppConsts.PrivacyPolicyLink),
                null,
                (newName, request) =>
                    SubmitName(_characterApi, _analyticsReporter, LContext.LocalPlayerCharacter, newName, request),
                () =>
                {
                    token.End(_uiTransit.Hide(ScreenPos.Left));
                    r.Respond();
                }
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }

    /// <summary>Reports and sends each name, tidied once; the character takes that same name only once the server has agreed.</summary>
    internal static void SubmitName(
        ICharacterApi characterApi,
        IAnalyticsReporter analyticsReporter,
        ICharacter character,
        string newName,
        IFailableRequest nameChangeRequest
    )
    {
        analyticsReporter.Report(new OnboardNameChosenEvent());
        var name = CharacterNames.Tidy(newName);
        characterApi.UpdateCharacterName(
            name,
            character.Id,
            new FailableRequest(
                () =>
                {
                    character.Stats.SetName(name);
                    nameChangeRequest.Respond();
                },
                nameChangeRequest.Respond
            )
        );
    }

    // A page that the build does not name gets no button, rather than one that does nothing.
    private static Action? PageOpener(string address) =>
        string.IsNullOrWhiteSpace(address)
            ? null
            : () =>
            {
                Note($" open url {address}");
                Application.OpenAddress(address);
            };

    private void DoShot8dot8(IFailableRequest r)
    {
        Emote(Jack.Animator, EmoteAnimationType.Laugh, loop: false);
        Wait(0.8f, r);
    }
}
