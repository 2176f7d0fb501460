/*
 * Holds the battle's screens as typed properties, so that code given the interface can reach a
 * screen but not replace it. The interface declares getters only; the class repeats each property
 * under the same name and type, with a public setter and the AutoInstall mark. A new screen needs
 * its property in both.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    EncounterIntroViewController EncounterIntro { get; }

    EncounterHeaderViewController EncounterHeader { get; }

    EncounterCrosshairViewController EncounterCrosshair { get; }

    EncounterExitViewController EncounterExit { get; }

    EncounterExitWithRewardsViewController EncounterExitWithRewards { get; }

    EncounterLocalPawnHexesViewController EncounterLocalPawnHexes { get; }

    EncounterLocalPawnConsumablesViewController EncounterLocalPawnConsumables { get; }

    EncounterLocalPawnMandalaViewController EncounterLocalPawnMandala { get; }

    EncounterLocalPawnExtempuiViewController EncounterLocalPawnExtempui { get; }

    /// <summary>
    /// The feed subscribes in Set and lets go in DisposeM, so a notification raised while it is
    /// closed is not shown later.
    /// </summary>
    EncounterNotificationFeedViewController EncounterNotificationFeed { get; }
}

public sealed partial class AppViewRepo
{
    /// <summary>
    /// Null until assigned: null! only quiets the compiler, so an earlier read gets null without a
    /// warning, here and in the properties below.
    /// </summary>
    [AutoInstall]
    public EncounterIntroViewController EncounterIntro { get; set; } = null!;

    [AutoInstall]
    public EncounterHeaderViewController EncounterHeader { get; set; } = null!;

    [AutoInstall]
    public EncounterCrosshairViewController EncounterCrosshair { get; set; } = null!;

    [AutoInstall]
    public EncounterExitViewController EncounterExit { get; set; } = null!;

    [AutoInstall]
    public EncounterExitWithRewardsViewController EncounterExitWithRewards { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnHexesViewController EncounterLocalPawnHexes { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnConsumablesViewController EncounterLocalPawnConsumables { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnMandalaViewController EncounterLocalPawnMandala { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnExtempuiViewController EncounterLocalPawnExtempui { get; set; } = null!;

    [AutoInstall]
    public EncounterNotificationFeedViewController EncounterNotificationFeed { get; set; } = null!;
}
