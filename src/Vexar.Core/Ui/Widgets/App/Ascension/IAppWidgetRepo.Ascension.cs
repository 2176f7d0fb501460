namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<AscensionTreeLocationWidget> AscensionTreeLocation => Get<AppMono<AscensionTreeLocationWidget>>();

    [AutoInstall]
    AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge => Get<AppMono<AscensionTreeEdgeWidget>>();

    [AutoInstall]
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone => Get<AppMono<AscensionTreeVertexWidget>>();

    [AutoInstall]
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault => Get<AppMono<AscensionTreeVertexWidget>>();

    [AutoInstall]
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable => Get<AppMono<AscensionTreeVertexWidget>>();
}
