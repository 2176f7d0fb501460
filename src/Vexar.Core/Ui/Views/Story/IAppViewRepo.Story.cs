namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpTutorialViewController PopUpTutorial => Get<PopUpTutorialViewController>();

    [AutoInstall]
    PopUpStorybookViewController PopUpStorybook => Get<PopUpStorybookViewController>();
}
