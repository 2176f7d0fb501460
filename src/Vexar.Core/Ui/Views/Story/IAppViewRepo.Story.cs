namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpTutorialViewController PopUpTutorial => Get<PopUpTutorialViewController>();

    [AutoInstall]
    PopUpConversationGraphViewController PopUpConversationGraph => Get<PopUpConversationGraphViewController>();

    [AutoInstall]
    PopUpStorybookViewController PopUpStorybook => Get<PopUpStorybookViewController>();

    [AutoInstall]
    PopUpEmailViewController PopUpEmail => Get<PopUpEmailViewController>();

    [AutoInstall]
    PopUpCrawlViewController PopUpCrawl => Get<PopUpCrawlViewController>();
}
