/*
 * Leads from the list of contacts to one contact's page and on to the keypad, with each step
 * replacing the screen on _device. OpenContacts shows the list, a tapped contact goes through
 * OpenContact, and the page's call runs Call. CreateContactNodes has to run before any of these,
 * since it makes the nodes that they open.
 */
namespace Vexar.Core.Flows;

public partial class ZedozFlowFactory
{
    internal const string ContactsName = "zedoz_contacts";

    private ZedozUiNavNode _contacts = null!;
    private ZedozContactInfoNavNode _contactInfo = null!;

    private void CreateContactNodes()
    {
        // Both nodes return a transition in every case, so ScreenClosing takes its first branch
        // and hides the view towards the model's side.
        _contactInfo = new ZedozContactInfoNavNode(
            ContactInfoName,
            NavToZedozContactInfo,
            (m, _) => _uiTransit.Hide(m.Dir).Some()
        );
        _contacts = new ZedozUiNavNode(ContactsName, NavToZedozContacts, (m, _) => _uiTransit.Hide(m.Dir).Some());
    }

    private void OpenContacts(ZedozNavNode.Model m) =>
        _device.Replace(
            _contacts,
            new ZedozUiNavNode.Model(ScreenPos.Right, m, m.Character, m.OnDial),
            _appFlow.Default
        );

    private UiNavSession NavToZedozContacts(ZedozUiNavNode.Model m, NavContext context)
    {
        var uiT = new UiTokenBundle();
        uiT += _ui.Do(
            _appResourceRepo.Views.ZedozContacts,
            new ZedozContactsViewController.Model(m.Character, m.Character, contact => OpenContact(m, contact)),
            UiSortLayer.Main
        );
        // The list has no music of its own; the dummy token fills the place because ScreenClosing
        // ends the music without checking for one.
        return new UiNavSession(uiT, MusicToken.Dummy);
    }

    private void OpenContact(ZedozUiNavNode.Model m, ZedozContact contact) =>
        _device.Replace(
            _contactInfo,
            new ZedozContactInfoNavNode.Model(ScreenPos.Right, m.ZedozM, m.Character, contact, m.OnDialFinished),
            _appFlow.Default
        );

    private UiNavSession NavToZedozContactInfo(ZedozContactInfoNavNode.Model m, NavContext context)
    {
        var uiT = new UiTokenBundle();
        uiT += _ui.Do(
            _appResourceRepo.Views.ZedozContactInfo,
            new ZedozContactInfoViewController.Model(m.Contact, () => Call(m)),
            UiSortLayer.Main
        );
        return new UiNavSession(uiT, MusicToken.Dummy);
    }

    // The keypad lights the contact's symbols in turn; a contact without a number leaves it with none to follow.
    private void Call(ZedozContactInfoNavNode.Model m)
    {
        // Set before the keypad opens, and set even when there is no number, so that a sequence
        // from a contact called earlier does not stay on the character's dial.
        m.Character.ZedozDial.SetPreviewSequence(m.Contact.HasCallSequence ? m.Contact.CallSequence.Some() : default);
        _device.Replace(
            _keypad,
            new ZedozKeypadNavNode.Model(ScreenPos.Right, m.ZedozM, false, m.Character, m.OnDialFinished),
            _appFlow.Default
        );
    }
}
