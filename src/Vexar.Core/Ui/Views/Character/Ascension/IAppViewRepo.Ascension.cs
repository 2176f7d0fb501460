/*
 * Adds the three ascension views to the app's view repository: get-only on the interface, settable
 * and marked AutoInstall on the class, where they are null until set.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    AscensionTreeViewController AscensionTree { get; }

    AscensionHeaderViewController AscensionHeader { get; }

    AscensionVertexInfoViewController AscensionVertexInfo { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public AscensionTreeViewController AscensionTree { get; set; } = null!;

    [AutoInstall]
    public AscensionHeaderViewController AscensionHeader { get; set; } = null!;

    [AutoInstall]
    public AscensionVertexInfoViewController AscensionVertexInfo { get; set; } = null!;
}
