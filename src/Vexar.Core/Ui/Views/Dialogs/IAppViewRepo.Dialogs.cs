namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpAlertViewController PopUpAlert => Get<PopUpAlertViewController>();

    [AutoInstall]
    PopUpAwaitInputViewController PopUpAwaitInput => Get<PopUpAwaitInputViewController>();

    [AutoInstall]
    PopUpCastBlockViewController PopUpCastBlock => Get<PopUpCastBlockViewController>();

    [AutoInstall]
    PopUpDismissableViewController PopUpDismissable => Get<PopUpDismissableViewController>();

    [AutoInstall]
    PopUpChoiceViewController PopUpChoiceVertical => Get<PopUpChoiceViewController>();

    [AutoInstall]
    PopUpChoiceViewController PopUpChoiceHorizontal => Get<PopUpChoiceViewController>();

    [AutoInstall]
    PopUpChoiceEmblemViewController PopUpChoiceEmblem => Get<PopUpChoiceEmblemViewController>();

    [AutoInstall]
    PopUpCheckListViewController PopUpCheckList => Get<PopUpCheckListViewController>();

    [AutoInstall]
    PopUpInputFieldViewController PopUpInputField => Get<PopUpInputFieldViewController>();

    [AutoInstall]
    PopUpInputSliderViewController PopUpInputSlider => Get<PopUpInputSliderViewController>();

    [AutoInstall]
    PopUpLoadingViewController PopUpLoadingStargate => Get<PopUpLoadingViewController>();

    [AutoInstall]
    PopUpLoadingViewController PopUpLoadingSimple => Get<PopUpLoadingViewController>();

    [AutoInstall]
    PopUpLoadingViewController PopUpLoadingMinimal => Get<PopUpLoadingViewController>();

    [AutoInstall]
    PopUpWallpaperViewController PopUpWallpaperNebula => Get<PopUpWallpaperViewController>();

    [AutoInstall]
    PopUpWallpaperViewController PopUpWallpaperCosmos => Get<PopUpWallpaperViewController>();

    [AutoInstall]
    PopUpWallpaperViewController PopUpWallpaperPendingPurchase => Get<PopUpWallpaperViewController>();

    [AutoInstall]
    DevChoiceViewController DevChoice => Get<DevChoiceViewController>();

    [AutoInstall]
    DevConsoleViewController DevConsole => Get<DevConsoleViewController>();

    [AutoInstall]
    DevContentExplorerViewController DevContentExplorer => Get<DevContentExplorerViewController>();

    [AutoInstall]
    DevPerformanceViewController DevPerformance => Get<DevPerformanceViewController>();
}
