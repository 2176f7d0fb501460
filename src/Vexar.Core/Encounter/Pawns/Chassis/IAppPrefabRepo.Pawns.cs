namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<PawnChassis> PawnChassis => Get<AppMono<PawnChassis>>();
}
