/*
 * Reads, changes and resets a character's equipment on the server. SyncAndCleanDirtyChanges builds
 * on Equip, repeating it until the subject reports nothing dirty.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterMannequinApi"/>
public sealed class CharacterMannequinApiService : CharacterDocumentApiService, ICharacterMannequinApi
{
    public void PullMannequinById(OId<CharacterModel> characterId, IFailableRequest<CharacterMannequinModel> request) =>
        Http.Send(HttpMethod.Get, CharacterUri(characterId, ""), request);

    public void Equip(
        OId<CharacterModel> characterId,
        IEnumerable<MannequinChange> changes,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/mannequin/slots"),
            new MannequinSlotsBody([.. changes.Select(SimplifiedMannequinChange.From)]),
            request
        );

    public void DevResetMannequin(OId<CharacterModel> characterId, IFailableRequest<CharacterMannequinModel> request) =>
        Http.Send(HttpMethod.Put, CharacterUri(characterId, "/mannequin/initial"), request);

    public void SyncAndCleanDirtyChanges(ICharacterMannequin subject, IFailableRequest request)
    {
        if (!subject.IsDirty)
        {
            request.Respond();
            return;
        }

        // The array fixes what this round sends, so that OnAccepted clears exactly those changes.
        // Nothing is cleared before the server accepts, so a failed push leaves them dirty and
        // goes straight to the caller.
        var changes = subject.GetDirtyChanges().ToArray();
        Equip(subject.CharacterId, changes, new FailableRequest(OnAccepted, request.Respond));

        void OnAccepted()
        {
            subject.ClearDirtySync(changes);
            // Something put on during the push leaves the subject dirty and starts another round;
            // otherwise this call answers the caller.
            SyncAndCleanDirtyChanges(subject, request);
        }
    }
}
