/*
 * Offers the two reward pop-ups through the view repository: get-only on the interface, settable
 * and marked for auto-install on the class.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PopUpRewardViewController PopUpReward { get; }

    PopUpCelebrateItemsViewController PopUpCelebrateItems { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PopUpRewardViewController PopUpReward { get; set; } = null!;

    [AutoInstall]
    public PopUpCelebrateItemsViewController PopUpCelebrateItems { get; set; } = null!;
}
