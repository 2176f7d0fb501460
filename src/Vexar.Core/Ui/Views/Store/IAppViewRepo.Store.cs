/*
 * Adds the store screen and its bundle pop-up to the view repo, read-only through the interface
 * and settable on the class.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PopUpInspectStoreBundleViewController PopUpInspectStoreBundle { get; }

    PlayerStoreViewController PlayerStore { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PopUpInspectStoreBundleViewController PopUpInspectStoreBundle { get; set; } = null!;

    [AutoInstall]
    public PlayerStoreViewController PlayerStore { get; set; } = null!;
}
