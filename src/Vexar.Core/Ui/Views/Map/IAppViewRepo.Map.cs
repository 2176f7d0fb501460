/*
 * Adds four map panels to the app's view repository. The interface offers them read-only, while
 * the sealed class holds each in a settable property marked AutoInstall that starts as null, so a
 * panel must be installed before it is used.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    MapLowerPinInfoViewController MapLowerPinInfo { get; }

    PopUpUserHeaderViewController PopUpUserHeader { get; }

    PopUpEyeNavigationHubViewController PopUpEyeNavigationHub { get; }

    MapLowerOptionsViewController MapLowerOptions { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public MapLowerPinInfoViewController MapLowerPinInfo { get; set; } = null!;

    [AutoInstall]
    public PopUpUserHeaderViewController PopUpUserHeader { get; set; } = null!;

    [AutoInstall]
    public PopUpEyeNavigationHubViewController PopUpEyeNavigationHub { get; set; } = null!;

    [AutoInstall]
    public MapLowerOptionsViewController MapLowerOptions { get; set; } = null!;
}
