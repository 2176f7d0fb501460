/*
 * Adds the prefabs of pins and their markers to the app's prefab repo: the interface only reads
 * them, and the class declares the same names and types as settable properties marked AutoInstall.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<PinChassis> PinChassis { get; }

    AppMono<PlayerPinChassis> PinPlayer { get; }

    AppMono<PinUmbilicalMarker> PinUmbilicalMarker { get; }

    AppMono<PinSelectionMarker> PinSelectionMarker { get; }

    AppMono<MapWaystoneLeylinesBehaviour> MapWaystoneLeylines { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<PinChassis> PinChassis { get; set; }

    [AutoInstall]
    public AppMono<PlayerPinChassis> PinPlayer { get; set; }

    [AutoInstall]
    public AppMono<PinUmbilicalMarker> PinUmbilicalMarker { get; set; }

    [AutoInstall]
    public AppMono<PinSelectionMarker> PinSelectionMarker { get; set; }

    [AutoInstall]
    public AppMono<MapWaystoneLeylinesBehaviour> MapWaystoneLeylines { get; set; }
}
