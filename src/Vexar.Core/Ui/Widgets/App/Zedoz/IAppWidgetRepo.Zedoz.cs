namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode => Get<AppMono<ZedozKeypadKabbalahNodeWidget>>();

    [AutoInstall]
    AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink => Get<AppMono<ZedozKeypadKabbalahLinkWidget>>();

    [AutoInstall]
    AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial => Get<AppMono<ZedozKeypadKabbalahDialWidget>>();

    [AutoInstall]
    AppMono<ZedozContactsContactWidget> ZedozContactsContact => Get<AppMono<ZedozContactsContactWidget>>();

    [AutoInstall]
    AppMono<ZedozContactsLetterWidget> ZedozContactsLetter => Get<AppMono<ZedozContactsLetterWidget>>();

    [AutoInstall]
    AppMono<ZedozMessageLogWidget> ZedozMessageLog => Get<AppMono<ZedozMessageLogWidget>>();

    [AutoInstall]
    AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage => Get<AppMono<ZedozMessageLogMessageWidget>>();

    [AutoInstall]
    AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator => Get<AppMono<ZedozMessagesSeperatorWidget>>();

    [AutoInstall]
    AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText =>
        Get<AppMono<ZedozMessageComponentTextWidget>>();

    [AutoInstall]
    AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage =>
        Get<AppMono<ZedozMessageComponentImageWidget>>();

    [AutoInstall]
    AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence =>
        Get<AppMono<ZedozMessageComponentDialSequenceWidget>>();
}
