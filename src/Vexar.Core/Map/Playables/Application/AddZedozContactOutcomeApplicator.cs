/*
 * Logs the contact, adds it to the Zedoz contacts of the handle's character and answers the
 * request at once, since nothing here waits for a reply.
 */
namespace Vexar.Core.Map;

/// <summary>Adds a contact to the character's Zedoz.</summary>
public sealed class AddZedozContactOutcomeApplicator : OutcomeApplicator<AddZedozContactOutcome>
{
    protected override void ApplyOutcome(AddZedozContactOutcome outcome, OutcomeApplicationHandle handle, Request r)
    {
        Log.Info($"{nameof(AddZedozContactOutcomeApplicator)}::ApplyOutcome new contact: '{outcome.Contact}'");
        handle.Character.ZedozContacts.AddContact(outcome.Contact);
        r.Respond();
    }
}
