namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<PinChassis> PinChassis => Get<AppMono<PinChassis>>();

    [AutoInstall]
    AppMono<PlayerPinChassis> PinPlayer => Get<AppMono<PlayerPinChassis>>();

    [AutoInstall]
    AppMono<PinUmbilicalMarker> PinUmbilicalMarker => Get<AppMono<PinUmbilicalMarker>>();

    [AutoInstall]
    AppMono<PinSelectionMarker> PinSelectionMarker => Get<AppMono<PinSelectionMarker>>();

    [AutoInstall]
    AppMono<MapWaystoneLeylinesBehaviour> MapWaystoneLeylines => Get<AppMono<MapWaystoneLeylinesBehaviour>>();
}
