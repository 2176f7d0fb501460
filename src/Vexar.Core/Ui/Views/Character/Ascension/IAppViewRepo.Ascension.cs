namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    AscensionTreeViewController AscensionTree => Get<AscensionTreeViewController>();

    [AutoInstall]
    AscensionHeaderViewController AscensionHeader => Get<AscensionHeaderViewController>();

    [AutoInstall]
    AscensionVertexInfoViewController AscensionVertexInfo => Get<AscensionVertexInfoViewController>();
}
