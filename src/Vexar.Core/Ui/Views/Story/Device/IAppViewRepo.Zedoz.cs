/*
 * Gives the rest of the program one place to reach the device's ten screens, from the wallpaper
 * and header to the message log. Each screen is declared twice under the same name and type: as a
 * getter on the interface, and as a settable property marked AutoInstall on the class. A new
 * screen therefore needs both declarations.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    ZedozWallpaperViewController ZedozWallpaper { get; }

    ZedozHeaderViewController ZedozHeader { get; }

    ZedozDirectoryViewController ZedozDirectory { get; }

    ZedozNotificationsViewController ZedozNotifications { get; }

    ZedozKeypadViewController ZedozKeypad { get; }

    ZedozDialViewController ZedozDial { get; }

    ZedozContactsViewController ZedozContacts { get; }

    ZedozContactInfoViewController ZedozContactInfo { get; }

    ZedozMessageLogsAllViewController ZedozMessageLogsAll { get; }

    ZedozMessageLogViewController ZedozMessageLog { get; }
}

public sealed partial class AppViewRepo
{
    /// <summary>
    /// The null! only quiets the compiler: the property reads as null until something assigns it.
    /// The setter is not part of the interface, so callers holding IAppViewRepo can't replace a
    /// screen.
    /// </summary>
    [AutoInstall]
    public ZedozWallpaperViewController ZedozWallpaper { get; set; } = null!;

    [AutoInstall]
    public ZedozHeaderViewController ZedozHeader { get; set; } = null!;

    [AutoInstall]
    public ZedozDirectoryViewController ZedozDirectory { get; set; } = null!;

    [AutoInstall]
    public ZedozNotificationsViewController ZedozNotifications { get; set; } = null!;

    [AutoInstall]
    public ZedozKeypadViewController ZedozKeypad { get; set; } = null!;

    [AutoInstall]
    public ZedozDialViewController ZedozDial { get; set; } = null!;

    [AutoInstall]
    public ZedozContactsViewController ZedozContacts { get; set; } = null!;

    [AutoInstall]
    public ZedozContactInfoViewController ZedozContactInfo { get; set; } = null!;

    [AutoInstall]
    public ZedozMessageLogsAllViewController ZedozMessageLogsAll { get; set; } = null!;

    [AutoInstall]
    public ZedozMessageLogViewController ZedozMessageLog { get; set; } = null!;
}
