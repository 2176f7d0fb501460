namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    ZedozWallpaperViewController ZedozWallpaper => Get<ZedozWallpaperViewController>();

    [AutoInstall]
    ZedozHeaderViewController ZedozHeader => Get<ZedozHeaderViewController>();

    [AutoInstall]
    ZedozDirectoryViewController ZedozDirectory => Get<ZedozDirectoryViewController>();

    [AutoInstall]
    ZedozNotificationsViewController ZedozNotifications => Get<ZedozNotificationsViewController>();

    [AutoInstall]
    ZedozKeypadViewController ZedozKeypad => Get<ZedozKeypadViewController>();

    [AutoInstall]
    ZedozDialViewController ZedozDial => Get<ZedozDialViewController>();

    [AutoInstall]
    ZedozContactsViewController ZedozContacts => Get<ZedozContactsViewController>();

    [AutoInstall]
    ZedozContactInfoViewController ZedozContactInfo => Get<ZedozContactInfoViewController>();

    [AutoInstall]
    ZedozMessageLogsAllViewController ZedozMessageLogsAll => Get<ZedozMessageLogsAllViewController>();

    [AutoInstall]
    ZedozMessageLogViewController ZedozMessageLog => Get<ZedozMessageLogViewController>();
}

public partial interface IAppDataRepo
{
    ZedozPortraitManifest ZedozPortraitManifest => Get<ZedozPortraitManifest>();
}
