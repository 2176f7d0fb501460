namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    EncounterIntroViewController EncounterIntro => Get<EncounterIntroViewController>();

    [AutoInstall]
    EncounterHeaderViewController EncounterHeader => Get<EncounterHeaderViewController>();

    [AutoInstall]
    EncounterCrosshairViewController EncounterCrosshair => Get<EncounterCrosshairViewController>();

    [AutoInstall]
    EncounterExitViewController EncounterExit => Get<EncounterExitViewController>();

    [AutoInstall]
    EncounterExitWithRewardsViewController EncounterExitWithRewards => Get<EncounterExitWithRewardsViewController>();

    [AutoInstall]
    EncounterLocalPawnHexesViewController EncounterLocalPawnHexes => Get<EncounterLocalPawnHexesViewController>();

    [AutoInstall]
    EncounterLocalPawnConsumablesViewController EncounterLocalPawnConsumables =>
        Get<EncounterLocalPawnConsumablesViewController>();

    [AutoInstall]
    EncounterLocalPawnMandalaViewController EncounterLocalPawnMandala => Get<EncounterLocalPawnMandalaViewController>();

    [AutoInstall]
    EncounterLocalPawnExtempuiViewController EncounterLocalPawnExtempui =>
        Get<EncounterLocalPawnExtempuiViewController>();

    [AutoInstall]
    EncounterNotificationFeedViewController EncounterNotificationFeed => Get<EncounterNotificationFeedViewController>();
}
