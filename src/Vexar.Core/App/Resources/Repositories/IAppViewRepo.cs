/*
 * Gives callers one typed slot per view template, so a view's root controller is fetched by
 * property name, without a string key or a cast. Readers work against the getter-only interface;
 * the class implements the same slots with public setters, each marked AutoInstall for the
 * installers to fill. Nothing here loads or checks a template: every slot is null until its setter
 * runs, so installation has to come before the first read. Both lists keep the same order and
 * grouping, and a new view needs an entry in each.
 */
namespace Vexar.Core.App;

/// <summary>The root controller of each view's template, by screen.</summary>
public interface IAppViewRepo : IAppResourceRepoModule
{
    // Ascension.
    AscensionHeaderViewController AscensionHeader { get; }

    /// <summary>
    /// The contract has getters only, so code that holds the interface can use a template but
    /// cannot replace it; the setters exist on AppViewRepo alone.
    /// </summary>
    AscensionTreeViewController AscensionTree { get; }

    AscensionVertexInfoViewController AscensionVertexInfo { get; }

    // The Zedoz device.
    ZedozHeaderViewController ZedozHeader { get; }

    ZedozContactsViewController ZedozContacts { get; }

    /// <summary>
    /// The list of contacts and the details of a contact are separate controller types, so a caller
    /// that mixes up the two slots is stopped by the compiler.
    /// </summary>
    ZedozContactInfoViewController ZedozContactInfo { get; }

    ZedozDirectoryViewController ZedozDirectory { get; }

    ZedozDialViewController ZedozDial { get; }

    ZedozKeypadViewController ZedozKeypad { get; }

    ZedozNotificationsViewController ZedozNotifications { get; }

    ZedozWallpaperViewController ZedozWallpaper { get; }

    /// <summary>
    /// IAppWidgetRepo has a slot of the same name. This one yields a view controller, that one an
    /// AppMono around ZedozMessageLogWidget, so check which repository a call site reads before
    /// changing it.
    /// </summary>
    ZedozMessageLogViewController ZedozMessageLog { get; }

    /// <summary>
    /// Unlike the loading or wallpaper variants below, this is not a second template of the
    /// ZedozMessageLog controller: it has a controller type of its own.
    /// </summary>
    ZedozMessageLogsAllViewController ZedozMessageLogsAll { get; }

    // Start-up and the map.
    IntroLoginViewController IntroLogin { get; }

    IntroForgotPasswordViewController IntroForgotPassword { get; }

    IntroCreateAccountCredentialsViewController IntroCreateAccountCredentials { get; }

    /// <summary>
    /// Grouped with start-up and the map despite its PopUp prefix, here and in the class, so look
    /// for it in this group rather than among the pop-ups.
    /// </summary>
    PopUpUserHeaderViewController PopUpUserHeader { get; }

    MapLowerPinInfoViewController MapLowerPinInfo { get; }

    MapLowerOptionsViewController MapLowerOptions { get; }

    // The player's screens.
    PlayerCreditsViewController PlayerCredits { get; }

    PlayerQuestViewController PlayerQuest { get; }

    PlayerMannequinViewController PlayerMannequin { get; }

    PlayerInventoryViewController PlayerInventory { get; }

    PlayerSettingsViewController PlayerSettings { get; }

    // The four tabs of the equipment screen are four templates of the one screen.
    PlayerEquipViewController PlayerEquipCharms { get; }

    /// <summary>
    /// All four equipment slots return PlayerEquipViewController, so the type says nothing about
    /// which tab was fetched. Asking for the wrong one compiles; only the property name tells them
    /// apart.
    /// </summary>
    PlayerEquipViewController PlayerEquipCostume { get; }

    PlayerEquipViewController PlayerEquipGear { get; }

    PlayerEquipViewController PlayerEquipHexes { get; }

    PlayerStoreViewController PlayerStore { get; }

    PlayerRecipeBookViewController PlayerRecipeBook { get; }

    PlayerPawnInfoViewController PlayerPawnInfo { get; }

    PlayerBodyCustomizationViewController PlayerBodyCustomization { get; }

    // The encounter.
    EncounterIntroViewController EncounterIntro { get; }

    EncounterHeaderViewController EncounterHeader { get; }

    EncounterNotificationFeedViewController EncounterNotificationFeed { get; }

    EncounterExitViewController EncounterExit { get; }

    /// <summary>
    /// Leaving with rewards has its own controller type, so code choosing between the two exits
    /// picks a different type as well as a different template and cannot treat this as a flag on
    /// EncounterExit.
    /// </summary>
    EncounterExitWithRewardsViewController EncounterExitWithRewards { get; }

    EncounterLocalPawnHexesViewController EncounterLocalPawnHexes { get; }

    EncounterLocalPawnConsumablesViewController EncounterLocalPawnConsumables { get; }

    EncounterCrosshairViewController EncounterCrosshair { get; }

    EncounterLocalPawnMandalaViewController EncounterLocalPawnMandala { get; }

    EncounterLocalPawnExtempuiViewController EncounterLocalPawnExtempui { get; }

    // Pop-ups.
    PopUpAlertViewController PopUpAlert { get; }

    PopUpAwaitInputViewController PopUpAwaitInput { get; }

    PopUpTutorialViewController PopUpTutorial { get; }

    PopUpCastBlockViewController PopUpCastBlock { get; }

    PopUpInspectRecipeViewController PopUpInspectRecipe { get; }

    PopUpConversationGraphViewController PopUpConversationGraph { get; }

    /// <summary>The same conversation over the whole screen, as a call on the Zedoz shows it.</summary>
    PopUpConversationGraphViewController PopUpConversationGraphFull { get; }

    PopUpCraftRecipeViewController PopUpCraftRecipe { get; }

    PopUpRewardViewController PopUpReward { get; }

    /// <summary>
    /// The horizontal and vertical choices share PopUpChoiceViewController, so code that fills a
    /// choice can be written once and handed either slot; the caller settles the layout by the
    /// property it reads.
    /// </summary>
    PopUpChoiceViewController PopUpChoiceHorizontal { get; }

    PopUpChoiceViewController PopUpChoiceVertical { get; }

    /// <summary>
    /// Shares its name with a slot in IAppWidgetRepo: here it is the controller of the whole
    /// pop-up, there a PopUpChoiceEmblemWidget template.
    /// </summary>
    PopUpChoiceEmblemViewController PopUpChoiceEmblem { get; }

    PopUpCheckListViewController PopUpCheckList { get; }

    /// <summary>
    /// Cosmos, Nebula and PendingPurchase are three templates under one controller type. Nothing in
    /// the type records which was taken, so a caller that needs to know later has to remember its
    /// choice.
    /// </summary>
    PopUpWallpaperViewController PopUpWallpaperCosmos { get; }

    PopUpWallpaperViewController PopUpWallpaperNebula { get; }

    PopUpWallpaperViewController PopUpWallpaperPendingPurchase { get; }

    PopUpInspectItemViewController PopUpInspectItem { get; }

    PopUpInspectQuestViewController PopUpInspectQuest { get; }

    PopUpImmigrationFormViewController PopUpImmigrationForm { get; }

    PopUpInspectStoreBundleViewController PopUpInspectStoreBundle { get; }

    /// <summary>
    /// Simple, Stargate and Minimal are likewise interchangeable to the compiler, so one variable
    /// of type PopUpLoadingViewController can hold whichever loading template the caller selects.
    /// </summary>
    PopUpLoadingViewController PopUpLoadingSimple { get; }

    PopUpLoadingViewController PopUpLoadingStargate { get; }

    PopUpLoadingViewController PopUpLoadingMinimal { get; }

    PopUpInputSliderViewController PopUpInputSlider { get; }

    PopUpInputFieldViewController PopUpInputField { get; }

    PopUpDismissableViewController PopUpDismissable { get; }

    PopUpEyeNavigationHubViewController PopUpEyeNavigationHub { get; }

    // Developer views.
    DevPerformanceViewController DevPerformance { get; }

    DevConsoleViewController DevConsole { get; }

    /// <summary>
    /// The rows of a content explorer have a template slot of their own, DevContentExplorerElement
    /// in IAppWidgetRepo; only the view's controller is kept here.
    /// </summary>
    DevContentExplorerViewController DevContentExplorer { get; }

    /// <summary>
    /// Has its own controller type, separate from the one behind PopUpChoiceHorizontal and
    /// PopUpChoiceVertical.
    /// </summary>
    DevChoiceViewController DevChoice { get; }
}

/// <summary>Holds what the installers put into <see cref="IAppViewRepo"/>.</summary>
public class AppViewRepo : IAppViewRepo
{
    // Ascension.
    [AutoInstall]
    public AscensionHeaderViewController AscensionHeader { get; set; } = null!;

    /// <summary>
    /// The null! initializer only quiets the nullable warning. At run time the slot really is null
    /// until it is set, and because the declared type is non-nullable the compiler will not warn a
    /// caller who reads it too early.
    /// </summary>
    [AutoInstall]
    public AscensionTreeViewController AscensionTree { get; set; } = null!;

    /// <summary>
    /// The attribute has to stand on the class property. C# does not carry attributes from an
    /// interface member to its implementation, so marking only the interface would leave this slot
    /// unmarked.
    /// </summary>
    [AutoInstall]
    public AscensionVertexInfoViewController AscensionVertexInfo { get; set; } = null!;

    // The Zedoz device.
    [AutoInstall]
    public ZedozHeaderViewController ZedozHeader { get; set; } = null!;

    /// <summary>
    /// The property type must match the interface's exactly: C# does not accept a derived
    /// controller type here as an implicit implementation. Retyping a view therefore means editing
    /// both declarations together.
    /// </summary>
    [AutoInstall]
    public ZedozContactsViewController ZedozContacts { get; set; } = null!;

    [AutoInstall]
    public ZedozContactInfoViewController ZedozContactInfo { get; set; } = null!;

    [AutoInstall]
    public ZedozDirectoryViewController ZedozDirectory { get; set; } = null!;

    [AutoInstall]
    public ZedozDialViewController ZedozDial { get; set; } = null!;

    [AutoInstall]
    public ZedozKeypadViewController ZedozKeypad { get; set; } = null!;

    [AutoInstall]
    public ZedozNotificationsViewController ZedozNotifications { get; set; } = null!;

    [AutoInstall]
    public ZedozWallpaperViewController ZedozWallpaper { get; set; } = null!;

    [AutoInstall]
    public ZedozMessageLogViewController ZedozMessageLog { get; set; } = null!;

    /// <summary>
    /// A getter-only interface property may be implemented by one that also has a setter, which is
    /// how the same slot is read-only to callers and writable to whoever holds the class.
    /// </summary>
    [AutoInstall]
    public ZedozMessageLogsAllViewController ZedozMessageLogsAll { get; set; } = null!;

    // Start-up and the map.
    [AutoInstall]
    public IntroLoginViewController IntroLogin { get; set; } = null!;

    [AutoInstall]
    public IntroForgotPasswordViewController IntroForgotPassword { get; set; } = null!;

    [AutoInstall]
    public IntroCreateAccountCredentialsViewController IntroCreateAccountCredentials { get; set; } = null!;

    [AutoInstall]
    public PopUpUserHeaderViewController PopUpUserHeader { get; set; } = null!;

    [AutoInstall]
    public MapLowerPinInfoViewController MapLowerPinInfo { get; set; } = null!;

    /// <summary>
    /// A setter is a plain automatic property: it keeps the last value assigned, with no check for
    /// null and no guard against a second assignment.
    /// </summary>
    [AutoInstall]
    public MapLowerOptionsViewController MapLowerOptions { get; set; } = null!;

    // The player's screens.
    [AutoInstall]
    public PlayerCreditsViewController PlayerCredits { get; set; } = null!;

    [AutoInstall]
    public PlayerQuestViewController PlayerQuest { get; set; } = null!;

    [AutoInstall]
    public PlayerMannequinViewController PlayerMannequin { get; set; } = null!;

    [AutoInstall]
    public PlayerInventoryViewController PlayerInventory { get; set; } = null!;

    [AutoInstall]
    public PlayerSettingsViewController PlayerSettings { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipCharms { get; set; } = null!;

    /// <summary>
    /// Any of these four slots accepts any equipment controller. Assigning the Gear template to the
    /// Costume slot, for example, compiles and shows up only when the wrong template is used.
    /// </summary>
    [AutoInstall]
    public PlayerEquipViewController PlayerEquipCostume { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipGear { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipHexes { get; set; } = null!;

    [AutoInstall]
    public PlayerStoreViewController PlayerStore { get; set; } = null!;

    [AutoInstall]
    public PlayerRecipeBookViewController PlayerRecipeBook { get; set; } = null!;

    [AutoInstall]
    public PlayerPawnInfoViewController PlayerPawnInfo { get; set; } = null!;

    [AutoInstall]
    public PlayerBodyCustomizationViewController PlayerBodyCustomization { get; set; } = null!;

    // The encounter.
    [AutoInstall]
    public EncounterIntroViewController EncounterIntro { get; set; } = null!;

    [AutoInstall]
    public EncounterHeaderViewController EncounterHeader { get; set; } = null!;

    [AutoInstall]
    public EncounterNotificationFeedViewController EncounterNotificationFeed { get; set; } = null!;

    [AutoInstall]
    public EncounterExitViewController EncounterExit { get; set; } = null!;

    /// <summary>
    /// Independent of EncounterExit: filling one slot does nothing for the other, so both need
    /// their own installation before either exit can be relied on.
    /// </summary>
    [AutoInstall]
    public EncounterExitWithRewardsViewController EncounterExitWithRewards { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnHexesViewController EncounterLocalPawnHexes { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnConsumablesViewController EncounterLocalPawnConsumables { get; set; } = null!;

    [AutoInstall]
    public EncounterCrosshairViewController EncounterCrosshair { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnMandalaViewController EncounterLocalPawnMandala { get; set; } = null!;

    [AutoInstall]
    public EncounterLocalPawnExtempuiViewController EncounterLocalPawnExtempui { get; set; } = null!;

    // Pop-ups.
    [AutoInstall]
    public PopUpAlertViewController PopUpAlert { get; set; } = null!;

    [AutoInstall]
    public PopUpAwaitInputViewController PopUpAwaitInput { get; set; } = null!;

    [AutoInstall]
    public PopUpTutorialViewController PopUpTutorial { get; set; } = null!;

    [AutoInstall]
    public PopUpCastBlockViewController PopUpCastBlock { get; set; } = null!;

    [AutoInstall]
    public PopUpInspectRecipeViewController PopUpInspectRecipe { get; set; } = null!;

    [AutoInstall]
    public PopUpConversationGraphViewController PopUpConversationGraph { get; set; } = null!;

    /// <summary>
    /// A separate slot from PopUpConversationGraph, although the type is the same. Neither falls
    /// back to the other, so if only the smaller one is filled this one stays null.
    /// </summary>
    [AutoInstall]
    public PopUpConversationGraphViewController PopUpConversationGraphFull { get; set; } = null!;

    [AutoInstall]
    public PopUpCraftRecipeViewController PopUpCraftRecipe { get; set; } = null!;

    [AutoInstall]
    public PopUpRewardViewController PopUpReward { get; set; } = null!;

    [AutoInstall]
    public PopUpChoiceViewController PopUpChoiceHorizontal { get; set; } = null!;

    /// <summary>
    /// A lookup by type alone would be ambiguous here, since two slots are declared as
    /// PopUpChoiceViewController; the property itself has to identify the template.
    /// </summary>
    [AutoInstall]
    public PopUpChoiceViewController PopUpChoiceVertical { get; set; } = null!;

    [AutoInstall]
    public PopUpChoiceEmblemViewController PopUpChoiceEmblem { get; set; } = null!;

    [AutoInstall]
    public PopUpCheckListViewController PopUpCheckList { get; set; } = null!;

    [AutoInstall]
    public PopUpWallpaperViewController PopUpWallpaperCosmos { get; set; } = null!;

    [AutoInstall]
    public PopUpWallpaperViewController PopUpWallpaperNebula { get; set; } = null!;

    /// <summary>
    /// The third slot of the wallpaper type. A further wallpaper variant needs no new controller,
    /// just another property here and in the interface.
    /// </summary>
    [AutoInstall]
    public PopUpWallpaperViewController PopUpWallpaperPendingPurchase { get; set; } = null!;

    [AutoInstall]
    public PopUpInspectItemViewController PopUpInspectItem { get; set; } = null!;

    [AutoInstall]
    public PopUpInspectQuestViewController PopUpInspectQuest { get; set; } = null!;

    [AutoInstall]
    public PopUpImmigrationFormViewController PopUpImmigrationForm { get; set; } = null!;

    [AutoInstall]
    public PopUpInspectStoreBundleViewController PopUpInspectStoreBundle { get; set; } = null!;

    [AutoInstall]
    public PopUpLoadingViewController PopUpLoadingSimple { get; set; } = null!;

    [AutoInstall]
    public PopUpLoadingViewController PopUpLoadingStargate { get; set; } = null!;

    /// <summary>
    /// Each loading variant is stored on its own, so adding or removing one leaves the other two
    /// slots alone, but callers that switch between the three must be changed with it.
    /// </summary>
    [AutoInstall]
    public PopUpLoadingViewController PopUpLoadingMinimal { get; set; } = null!;

    [AutoInstall]
    public PopUpInputSliderViewController PopUpInputSlider { get; set; } = null!;

    [AutoInstall]
    public PopUpInputFieldViewController PopUpInputField { get; set; } = null!;

    [AutoInstall]
    public PopUpDismissableViewController PopUpDismissable { get; set; } = null!;

    [AutoInstall]
    public PopUpEyeNavigationHubViewController PopUpEyeNavigationHub { get; set; } = null!;

    // Developer views.
    [AutoInstall]
    public DevPerformanceViewController DevPerformance { get; set; } = null!;

    [AutoInstall]
    public DevConsoleViewController DevConsole { get; set; } = null!;

    [AutoInstall]
    public DevContentExplorerViewController DevContentExplorer { get; set; } = null!;

    /// <summary>
    /// The two lists fail differently when they drift. A property missing here stops the build,
    /// because the interface is not fully implemented; one missing from the interface still
    /// compiles but is out of reach for callers that hold IAppViewRepo.
    /// </summary>
    [AutoInstall]
    public DevChoiceViewController DevChoice { get; set; } = null!;
}
