namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpRewardViewController PopUpReward => Get<PopUpRewardViewController>();

    [AutoInstall]
    PopUpCelebrateItemsViewController PopUpCelebrateItems => Get<PopUpCelebrateItemsViewController>();
}
