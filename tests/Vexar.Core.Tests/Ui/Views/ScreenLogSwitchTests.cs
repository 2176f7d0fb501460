/*
 * Checks by reflection that each screen type in a fixed list has a public bool property for each
 * of the two log switches. No screen is built or opened, so only the presence and type of the
 * properties are tested, not what they do.
 */
namespace Vexar.Core.Tests;

// Every screen of the inspection, reward, fight, map, quest, store and device views has the two log switches; step lines
// are written only under them, so a screen that lacked them could never be asked to explain itself.
public sealed class ScreenLogSwitchTests
{
    /// <summary>
    /// Kept by hand: a new screen is checked only once it is added here, while a renamed or deleted
    /// one stops the build, since typeof is resolved by the compiler.
    /// </summary>
    private static readonly Type[] Screens =
    [
        typeof(BaseInspectItemViewController),
        typeof(EncounterCrosshairViewController),
        typeof(EncounterExitViewController),
        typeof(EncounterExitWithRewardsViewController),
        typeof(EncounterHeaderViewController),
        typeof(EncounterIntroViewController),
        typeof(EncounterLocalPawnConsumablesViewController),
        typeof(EncounterLocalPawnExtempuiViewController),
        typeof(EncounterLocalPawnHexesViewController),
        typeof(EncounterLocalPawnMandalaViewController),
        typeof(EncounterNotificationFeedViewController),
        typeof(MapLowerOptionsViewController),
        typeof(MapLowerPinInfoViewController),
        typeof(PlayerQuestViewController),
        typeof(PlayerRecipeBookViewController),
        typeof(PlayerStoreViewController),
        typeof(PopUpCelebrateItemsViewController),
        typeof(PopUpConversationGraphViewController),
        typeof(PopUpCraftRecipeViewController),
        typeof(PopUpCrawlViewController),
        typeof(PopUpEmailViewController),
        typeof(PopUpEyeNavigationHubViewController),
        typeof(PopUpInspectItemViewController),
        typeof(PopUpInspectQuestViewController),
        typeof(PopUpInspectRecipeViewController),
        typeof(PopUpInspectStoreBundleViewController),
        typeof(PopUpRewardViewController),
        typeof(PopUpStorybookViewController),
        typeof(PopUpTutorialViewController),
        typeof(PopUpUserHeaderViewController),
        typeof(ZedozContactInfoViewController),
        typeof(ZedozContactsViewController),
        typeof(ZedozDialViewController),
        typeof(ZedozDirectoryViewController),
        typeof(ZedozHeaderViewController),
        typeof(ZedozKeypadViewController),
        typeof(ZedozMessageLogViewController),
        typeof(ZedozMessageLogsAllViewController),
        typeof(ZedozNotificationsViewController),
        typeof(ZedozWallpaperViewController),
    ];

    [Fact]
    public void EveryScreenHasBothLogSwitches()
    {
        // GetProperty finds public properties, inherited ones too, so a switch declared on a base
        // class counts. A missing property yields null, which also differs from typeof(bool), so
        // absence and a wrong type are caught by the same comparison.
        var lacking = Screens
            .Where(screen =>
                screen.GetProperty("ShowLog")?.PropertyType != typeof(bool)
                || screen.GetProperty("AlwaysShowLog")?.PropertyType != typeof(bool)
            )
            .Select(screen => screen.Name);
        // The query runs here, and a failure shows the names of the lacking screens together
        // instead of stopping at the first.
        Assert.Empty(lacking);
    }
}
