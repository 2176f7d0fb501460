/*
 * Adds the item and quest inspection pop-ups to the view repository; callers of the interface can
 * read them but not replace them.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PopUpInspectItemViewController PopUpInspectItem { get; }

    PopUpInspectQuestViewController PopUpInspectQuest { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PopUpInspectItemViewController PopUpInspectItem { get; set; } = null!;

    [AutoInstall]
    public PopUpInspectQuestViewController PopUpInspectQuest { get; set; } = null!;
}
