namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode { get; }

    AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink { get; }

    AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial { get; }

    AppMono<ZedozContactsContactWidget> ZedozContactsContact { get; }

    AppMono<ZedozContactsLetterWidget> ZedozContactsLetter { get; }

    AppMono<ZedozMessageLogWidget> ZedozMessageLog { get; }

    AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage { get; }

    AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator { get; }

    AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText { get; }

    AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage { get; }

    AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall]
    public AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode { get; set; }

    [AutoInstall]
    public AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink { get; set; }

    [AutoInstall]
    public AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial { get; set; }

    [AutoInstall]
    public AppMono<ZedozContactsContactWidget> ZedozContactsContact { get; set; }

    [AutoInstall]
    public AppMono<ZedozContactsLetterWidget> ZedozContactsLetter { get; set; }

    [AutoInstall]
    public AppMono<ZedozMessageLogWidget> ZedozMessageLog { get; set; }

    [AutoInstall]
    public AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage { get; set; }

    [AutoInstall]
    public AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator { get; set; }

    [AutoInstall]
    public AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText { get; set; }

    [AutoInstall]
    public AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage { get; set; }

    [AutoInstall]
    public AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence { get; set; }
}
