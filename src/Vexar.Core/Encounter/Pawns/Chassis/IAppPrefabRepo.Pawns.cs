namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<PawnChassis> PawnChassis => Get<AppMono<PawnChassis>>();

    [AutoInstall]
    AppMono<TriggerCrier> PawnTriggerDimensionalClipCheck => Get<AppMono<TriggerCrier>>();

    [AutoInstall]
    AppMono<TriggerCrier> PawnTriggerFleeing => Get<AppMono<TriggerCrier>>();
}
