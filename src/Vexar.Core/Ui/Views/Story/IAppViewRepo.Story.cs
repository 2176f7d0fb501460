namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpTutorialViewController PopUpTutorial => Get<PopUpTutorialViewController>();

    [AutoInstall]
    PopUpConversationGraphViewController PopUpConversationGraph => Get<PopUpConversationGraphViewController>();

    /// <summary>The same conversation over the whole screen, as a call on the Zedoz shows it.</summary>
    [AutoInstall]
    PopUpConversationGraphViewController PopUpConversationGraphFull => Get<PopUpConversationGraphViewController>();

    [AutoInstall]
    PopUpStorybookViewController PopUpStorybook => Get<PopUpStorybookViewController>();

    [AutoInstall]
    PopUpEmailViewController PopUpEmail => Get<PopUpEmailViewController>();

    [AutoInstall]
    PopUpCrawlViewController PopUpCrawl => Get<PopUpCrawlViewController>();
}
