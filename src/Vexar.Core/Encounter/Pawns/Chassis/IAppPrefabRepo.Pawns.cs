/*
 * Adds the pawn chassis and two trigger prefabs to the app's prefab repository, read-only through
 * the interface and settable on the class, where AutoInstall marks each.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<PawnChassis> PawnChassis { get; }

    AppMono<TriggerCrier> PawnTriggerDimensionalClipCheck { get; }

    AppMono<TriggerCrier> PawnTriggerFleeing { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<PawnChassis> PawnChassis { get; set; }

    [AutoInstall]
    public AppMono<TriggerCrier> PawnTriggerDimensionalClipCheck { get; set; }

    [AutoInstall]
    public AppMono<TriggerCrier> PawnTriggerFleeing { get; set; }
}
