/*
 * Lists the widget templates of the Zedoz screens, each as an AppMono typed by its widget. The
 * interface offers them for reading, and AppWidgetRepo holds them as settable properties marked
 * for Folders.Widget. Widgets pass an entry's Id to the pools to borrow an instance, as the
 * message and dial-sequence widgets do.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode { get; }

    AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink { get; }

    /// <summary>
    /// Messages borrow this template too: ZedozMessageComponentDialSequenceWidget builds its
    /// symbols from it, so a change to it shows there as well.
    /// </summary>
    AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial { get; }

    AppMono<ZedozContactsContactWidget> ZedozContactsContact { get; }

    AppMono<ZedozContactsLetterWidget> ZedozContactsLetter { get; }

    AppMono<ZedozMessageLogWidget> ZedozMessageLog { get; }

    AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage { get; }

    AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator { get; }

    /// <summary>
    /// The type argument matters to the message widget: its CreateComponent compiles only when the
    /// template's widget takes the same component type as the part.
    /// </summary>
    AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText { get; }

    AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage { get; }

    AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// Settable here but not through the interface, so code that holds an IAppWidgetRepo cannot
    /// swap a template.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozContactsContactWidget> ZedozContactsContact { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozContactsLetterWidget> ZedozContactsLetter { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageLogWidget> ZedozMessageLog { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence { get; set; }
}
