namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpInspectItemViewController PopUpInspectItem => Get<PopUpInspectItemViewController>();

    [AutoInstall]
    PopUpInspectQuestViewController PopUpInspectQuest => Get<PopUpInspectQuestViewController>();
}
