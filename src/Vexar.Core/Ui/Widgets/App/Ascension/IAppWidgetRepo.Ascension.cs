namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<AscensionTreeLocationWidget> AscensionTreeLocation { get; }

    AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge { get; }

    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone { get; }

    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault { get; }

    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall]
    public AppMono<AscensionTreeLocationWidget> AscensionTreeLocation { get; set; }

    [AutoInstall]
    public AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge { get; set; }

    [AutoInstall]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone { get; set; }

    [AutoInstall]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault { get; set; }

    [AutoInstall]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable { get; set; }
}
