/*
 * Shows the list of conversations and the single conversation as pages of the device, with ways on
 * to a contact's page and to the keypad. The list and the notifications both open a conversation
 * through OpenMessageLog, which marks it as read first. The device's model and the dial handler
 * are passed from page to page, so a dial begun from a message ends at the same handler as one
 * begun on the keypad.
 */
namespace Vexar.Core.Flows;

public partial class ZedozFlowFactory
{
    internal const string MessagesName = "zedoz_all_message_logs";

    private ZedozMessageLogsNavNode _messageLog = null!;
    private ZedozUiNavNode _messages = null!;

    /// <summary>
    /// Create must call this before the device is opened, because NavToZedoz hands both nodes to
    /// the directory view.
    /// </summary>
    private void CreateMessageNodes()
    {
        _messageLog = new ZedozMessageLogsNavNode(
            MessageLogName,
            NavToZedozMessageLog,
            (m, _) => _uiTransit.Hide(m.Dir).Some()
        );
        _messages = new ZedozUiNavNode(MessagesName, NavToZedozMessages, (m, _) => _uiTransit.Hide(m.Dir).Some());
    }

    /// <summary>
    /// The whole device model goes along as ZedozM, so Connect can still read OverrideDial from it
    /// several pages later.
    /// </summary>
    private void OpenMessages(ZedozNavNode.Model m) =>
        _device.Replace(
            _messages,
            new ZedozUiNavNode.Model(ScreenPos.Right, m, m.Character, m.OnDial),
            _appFlow.Default
        );

    private UiNavSession NavToZedozMessages(ZedozUiNavNode.Model m, NavContext context)
    {
        var uiT = new UiTokenBundle();
        uiT += _ui.Do(
            _appResourceRepo.Views.ZedozMessageLogsAll,
            new ZedozMessageLogsAllViewController.Model(
                m.Character,
                m.Character,
                m.Character.ZedozMessageLogs,
                log => OpenMessageLog(m.ZedozM, m.Character, m.OnDialFinished, log),
                contact => OpenContact(m, contact)
            ),
            UiSortLayer.Main
        );
        return new UiNavSession(uiT, MusicToken.Dummy);
    }

    // Read as soon as it is chosen, so that the conversation opens with no mark of what was new in it.
    private void OpenMessageLog(
        ZedozNavNode.Model zedozM,
        ICharacter character,
        Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDialFinished,
        ZedozMessageLog log
    )
    {
        character.ZedozMessageLogs.MarkLogAsRead(log.Contact);
        _device.Replace(
            _messageLog,
            new ZedozMessageLogsNavNode.Model(ScreenPos.Right, zedozM, log, character, onDialFinished),
            _appFlow.Default
        );
    }

    private UiNavSession NavToZedozMessageLog(ZedozMessageLogsNavNode.Model m, NavContext context)
    {
        var messageLogs = m.Character.ZedozMessageLogs;
        var contact = m.SubjectMessageLog.Contact;
        // Must be read before the log is marked on the next line, which would wipe the answer. A
        // conversation opened through OpenMessageLog has been marked already, so this normally
        // finds it read.
        var isUnread = messageLogs.IsConversationUnread(contact);
        messageLogs.MarkLogAsRead(contact);
        var uiT = new UiTokenBundle();
        uiT += _ui.Do(
            _appResourceRepo.Views.ZedozMessageLog,
            new ZedozMessageLogViewController.Model(
                m.Character,
                m.Character,
                m.SubjectMessageLog,
                isUnread,
                message => Log.Info($"zedoz message selected '{message}'"),
                selected => OpenContact(m, selected),
                sequence => DialFromMessage(m, sequence)
            ),
            UiSortLayer.Main
        );
        return new UiNavSession(uiT, MusicToken.Dummy);
    }

    /// <summary>
    /// Passes on the same device model and dial handler, so the contact's page keeps them at hand.
    /// </summary>
    private void OpenContact(ZedozMessageLogsNavNode.Model m, ZedozContact contact) =>
        _device.Replace(
            _contactInfo,
            new ZedozContactInfoNavNode.Model(ScreenPos.Right, m.ZedozM, m.Character, contact, m.OnDialFinished),
            _appFlow.Default
        );

    private void DialFromMessage(ZedozMessageLogsNavNode.Model m, ZedozKabbalahNodeType[] sequence)
    {
        // Set before the keypad is shown, so that it is already there when the page is built. It
        // lasts until FinishDial sees the same sequence dialled, or until the device closes.
        m.Character.ZedozDial.SetPreviewSequence(sequence.Some());
        // PlayIntro is false whatever the device was opened with, so this keypad neither plays the
        // symbols nor announces messages.
        _device.Replace(
            _keypad,
            new ZedozKeypadNavNode.Model(ScreenPos.Right, m.ZedozM, false, m.Character, m.OnDialFinished),
            _appFlow.Default
        );
    }
}
