/*
 * Adds the story pop-ups to the view repository: the interface offers each screen read-only, while
 * the sealed class keeps it in a settable property marked AutoInstall. Two of the properties share
 * one controller type, so the property name, not the type, tells them apart. Each starts out null
 * despite its non-nullable type, so it has to be assigned before it is read.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PopUpTutorialViewController PopUpTutorial { get; }

    PopUpConversationGraphViewController PopUpConversationGraph { get; }

    /// <summary>The same conversation over the whole screen, as a call on the Zedoz shows it.</summary>
    PopUpConversationGraphViewController PopUpConversationGraphFull { get; }

    PopUpStorybookViewController PopUpStorybook { get; }

    PopUpEmailViewController PopUpEmail { get; }

    PopUpCrawlViewController PopUpCrawl { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PopUpTutorialViewController PopUpTutorial { get; set; } = null!;

    [AutoInstall]
    public PopUpConversationGraphViewController PopUpConversationGraph { get; set; } = null!;

    [AutoInstall]
    public PopUpConversationGraphViewController PopUpConversationGraphFull { get; set; } = null!;

    [AutoInstall]
    public PopUpStorybookViewController PopUpStorybook { get; set; } = null!;

    [AutoInstall]
    public PopUpEmailViewController PopUpEmail { get; set; } = null!;

    [AutoInstall]
    public PopUpCrawlViewController PopUpCrawl { get; set; } = null!;
}
