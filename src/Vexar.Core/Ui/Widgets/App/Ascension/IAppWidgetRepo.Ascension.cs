/*
 * Lists the ascension tree's widgets in the app's widget repo: its location, its edge and its
 * vertices. Callers read them through the interface, while the class adds the setters and the
 * install attribute.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<AscensionTreeLocationWidget> AscensionTreeLocation { get; }

    AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge { get; }

    /// <summary>
    /// The three vertex entries share one widget type and so take the same model; they differ only
    /// in which entry is asked for.
    /// </summary>
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone { get; }

    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault { get; }

    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeLocationWidget> AscensionTreeLocation { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable { get; set; }
}
