/*
 * Holds one typed slot per widget template, so code that builds a screen asks for a template by
 * property name and gets an AppMono already tied to the widget type on its root. Consumers read
 * through the getter-only interface; the class pairs each getter with a public setter marked
 * AutoInstall with Folders.Widget, for the installers to fill. The slots have no initializer and
 * nothing here checks them, so installation must come before the first use. Several slots share a
 * widget type and differ only in name, which makes the property name, not the type, the identity
 * of a template. Both lists follow the same order.
 */
namespace Vexar.Core.App;

/// <summary>The templates of widgets, each with the widget on its root.</summary>
public interface IAppWidgetRepo : IAppResourceRepoModule
{
    // The ascension tree.
    AppMono<AscensionTreeLocationWidget> AscensionTreeLocation { get; }
    /// <summary>
    /// Default, Waystone and Notable all carry AscensionTreeVertexWidget, so code that sets up a
    /// vertex can treat them alike; which template a vertex gets is decided solely by the property
    /// the caller reads.
    /// </summary>
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault { get; }
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone { get; }
    AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable { get; }
    /// <summary>
    /// Edges have a widget type of their own, so a vertex template cannot be passed by mistake
    /// where an AppMono of the edge widget is expected.
    /// </summary>
    AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge { get; }

    // The Zedoz device.
    AppMono<ZedozContactsContactWidget> ZedozContactsContact { get; }
    AppMono<ZedozContactsLetterWidget> ZedozContactsLetter { get; }
    AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode { get; }
    AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink { get; }
    AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial { get; }
    /// <summary>
    /// The template of a log as a widget. IAppViewRepo uses the same property name for a full view
    /// controller, so the repository at the call site decides which is meant.
    /// </summary>
    AppMono<ZedozMessageLogWidget> ZedozMessageLog { get; }
    /// <summary>
    /// The property and type names differ: the widget is ZedozMessageLogMessageWidget. Search for
    /// both when tracing its uses.
    /// </summary>
    AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage { get; }
    AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator { get; }
    AppMono<ZedozNotificationNewMessageWidget> ZedozNotificationNewMessage { get; }
    /// <summary>
    /// Text, image and dial sequence components each have their own widget type. A new kind of
    /// component therefore takes a new widget type plus a slot in both the interface and the class.
    /// </summary>
    AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText { get; }
    AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage { get; }
    AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence { get; }

    // Developer views and the map.
    AppMono<DevContentExplorerElementWidget> DevContentExplorerElement { get; }
    AppMono<MapUpperCurrencyWidget> MapUpperCurrency { get; }
    /// <summary>
    /// One, Five and Ten share PinChallengeRatingWidget, and the number exists only in the property
    /// name. Code that turns a rating into pips has to do that mapping itself, since the slot's
    /// type offers nothing to check it against.
    /// </summary>
    AppMono<PinChallengeRatingWidget> PinChallengeRatingOne { get; }
    AppMono<PinChallengeRatingWidget> PinChallengeRatingFive { get; }
    AppMono<PinChallengeRatingWidget> PinChallengeRatingTen { get; }

    // The player's screens.
    AppMono<PlayerQuestStandardWidget> PlayerQuestStandard { get; }
    /// <summary>
    /// The daily quest slots are three distinct types, for the quest itself, the all-dailies entry
    /// and the reset time, so a list that mixes them must handle each template separately.
    /// </summary>
    AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll { get; }
    AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime { get; }
    AppMono<PlayerQuestDailyWidget> PlayerQuestDaily { get; }
    AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements { get; }
    AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted { get; }
    AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord { get; }
    AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode { get; }
    AppMono<PlayerCategoryWidget> PlayerCategory { get; }
    AppMono<PlayerInventoryDrawerWidget> PlayerInventoryDrawer { get; }
    AppMono<PlayerNavigationOptionWidget> PlayerNavigationOption { get; }
    AppMono<PlayerMannequinStatWidget> PlayerMannequinStat { get; }
    AppMono<PlayerMannequinXpBarWidget> PlayerMannequinXpBar { get; }
    AppMono<PlayerRecipeWidget> PlayerRecipe { get; }
    AppMono<PlayerRecipeFeedbackWidget> PlayerRecipeFeedback { get; }
    /// <summary>
    /// The indicator and the two kinds of page are separate types, so choosing between a narrative
    /// and a mechanical page also chooses the widget type the caller works with.
    /// </summary>
    AppMono<PlayerContentPageIndicatorWidget> PlayerContentPageIndicator { get; }
    AppMono<PlayerContentPageNarrativeWidget> PlayerContentPageNarrative { get; }
    AppMono<PlayerContentPageMechanicalWidget> PlayerContentPageMechanical { get; }

    // Pawn information.
    AppMono<PawnInfoSauceElementWidget> PawnInfoSauceElement { get; }
    /// <summary>
    /// The collection form is spread over element, layout and outer widget, while the simple form
    /// below has only element and outer widget. Each is its own type, so code written for one
    /// element does not accept the other's template slot.
    /// </summary>
    AppMono<PawnInfoStatCollectionElementWidget> PawnInfoStatCollectionElement { get; }
    AppMono<PawnInfoStatCollectionLayoutWidget> PawnInfoStatCollectionLayout { get; }
    AppMono<PawnInfoStatCollectionWidget> PawnInfoStatCollection { get; }
    AppMono<PawnInfoStatSimpleElementWidget> PawnInfoStatSimpleElement { get; }
    AppMono<PawnInfoStatSimpleWidget> PawnInfoStatSimple { get; }

    // The store.
    AppMono<StoreBannerWidget> StoreBannerDefault { get; }
    AppMono<StoreRackItemWidget> StoreRackItem { get; }
    AppMono<StoreRackCurrencyWidget> StoreRackCurrency { get; }
    /// <summary>
    /// Not a variant of StoreBannerDefault, despite the similar name: that slot holds a
    /// StoreBannerWidget, this one a StoreRackBannerWidget.
    /// </summary>
    AppMono<StoreRackBannerWidget> StoreRackBanner { get; }
    /// <summary>
    /// The rack and the element have separate templates, for items here and for currency in the
    /// next slot, so a change to the element leaves the type of the rack slot untouched.
    /// </summary>
    AppMono<StoreRackItemElementWidget> StoreRackItemElement { get; }
    AppMono<StoreRackCurrencyElementWidget> StoreRackCurrencyElement { get; }

    // Settings rows.
    AppMono<SettingsTitleWidget> SettingsTitle { get; }
    AppMono<SettingsSliderIntWidget> SettingsSliderInt { get; }
    AppMono<SettingsButtonLabelWidget> SettingsButtonLabel { get; }
    /// <summary>
    /// Bar appears only in the property name, as Circle does in the next slot, and names the
    /// template. Label, in the slot after that, belongs to the widget type as well, so
    /// SettingsToggleEnumLabel is a different widget and not another look of
    /// SettingsToggleEnumWidget.
    /// </summary>
    AppMono<SettingsToggleBoolWidget> SettingsToggleBoolBar { get; }
    AppMono<SettingsToggleEnumWidget> SettingsToggleEnumCircle { get; }
    AppMono<SettingsToggleEnumLabelWidget> SettingsToggleEnumLabel { get; }
    AppMono<SettingsExpandableEnumWidget> SettingsExpandableEnum { get; }
    /// <summary>
    /// Big and Small share SettingsSpacerWidget; the size is chosen by picking the template, and
    /// this repository holds no number for it.
    /// </summary>
    AppMono<SettingsSpacerWidget> SettingsSpacerBig { get; }
    AppMono<SettingsSpacerWidget> SettingsSpacerSmall { get; }
    /// <summary>
    /// The app and device rows share SettingsInfoWidget, so a mix-up between them compiles and
    /// would only be noticed on screen.
    /// </summary>
    AppMono<SettingsInfoWidget> SettingsAppInfo { get; }
    AppMono<SettingsInfoWidget> SettingsDeviceInfo { get; }

    // Encounters.
    AppMono<EncounterHexWidget> EncounterHex { get; }
    /// <summary>
    /// Uses the same widget type as EncounterHex, which lets code handle hexes and consumables
    /// through one type while still giving each its own template.
    /// </summary>
    AppMono<EncounterHexWidget> EncounterHexConsumable { get; }
    AppMono<EncounterHexTooltipWidget> EncounterHexTooltip { get; }
    AppMono<EncounterHitMarkerWidget> EncounterHitMarker { get; }
    AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock { get; }
    /// <summary>
    /// String and Int are two templates of ImpulseFeedbackContentWidget. The suffix is not a type
    /// argument, so the compiler does not stop a caller from taking the Int template for text.
    /// </summary>
    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString { get; }
    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt { get; }
    AppMono<FloatingTextWidget> FloatingText { get; }
    /// <summary>
    /// Numbers have no widget type of their own: this is a second FloatingTextWidget template, and
    /// code that accepts FloatingText accepts it too.
    /// </summary>
    AppMono<FloatingTextWidget> FloatingNumber { get; }
    AppMono<BaddyThoughtWidget> BaddyThought { get; }
    /// <summary>
    /// A thought and a collection of thoughts are separate templates with separate widget types, so
    /// whoever shows a collection needs both slots filled if it also creates single thoughts from
    /// here.
    /// </summary>
    AppMono<BaddyThoughtCollectionWidget> BaddyThoughtCollection { get; }
    /// <summary>
    /// Listed with the encounters in both the interface and the class, although the name speaks of
    /// crafting.
    /// </summary>
    AppMono<CraftRecipeInputWidget> CraftRecipeInput { get; }

    // Parts of pop-ups, and notifications.
    AppMono<PopUpItemCelebrationSpokeWidget> PopUpItemCelebrationSpoke { get; }
    AppMono<PopUpCheckOptionWidget> PopUpCheckOption { get; }
    AppMono<PopUpCrawlTextWidget> PopUpCrawlText { get; }
    /// <summary>
    /// Only the emblem widget. The pop-up of the same name is a view controller slot in
    /// IAppViewRepo, so the two are easily confused in a search.
    /// </summary>
    AppMono<PopUpChoiceEmblemWidget> PopUpChoiceEmblem { get; }
    AppMono<PopUpEyeNavigationHubOptionWidget> PopUpEyeNavigationHubOption { get; }
    /// <summary>
    /// Icon, text and kill feed notifications have three unrelated slots and types; there is no
    /// shared default here to fall back on when one has not been installed.
    /// </summary>
    AppMono<VexarNotificationIconWidget> VexarNotificationIcon { get; }
    AppMono<VexarNotificationTextWidget> VexarNotificationText { get; }
    AppMono<VexarNotificationKillFeedWidget> VexarNotificationKillFeed { get; }

    // Buttons and the mandala.
    AppMono<ActionWidget> Action { get; }
    /// <summary>
    /// Shares ActionWidget with Action, so either template can stand where an action button is
    /// expected. Back, the next slot, has its own type and cannot be swapped in the same way.
    /// </summary>
    AppMono<ActionWidget> ActionNoBg { get; }
    AppMono<BackWidget> Back { get; }
    AppMono<MandalaScreenRingWidget> MandalaScreenRing { get; }
    /// <summary>
    /// The widget type is MandalaIconWidget, without the Screen found in the property name and in
    /// the types of the neighbouring ring and pip slots.
    /// </summary>
    AppMono<MandalaIconWidget> MandalaScreenIcon { get; }
    AppMono<MandalaScreenPipRingWidget> MandalaScreenPipRing { get; }
    AppMono<MandalaScreenPipWidget> MandalaScreenPip { get; }

    // Item slots.
    AppMono<ItemSlotWidget> ItemSlotHex { get; }
    /// <summary>
    /// Hex, Recipe, Default and Shoppe are four templates of ItemSlotWidget. Code that fills a slot
    /// can stay the same for all four, but it cannot learn from the type which template it was
    /// given.
    /// </summary>
    AppMono<ItemSlotWidget> ItemSlotRecipe { get; }
    AppMono<ItemSlotWidget> ItemSlotDefault { get; }
    AppMono<ItemSlotWidget> ItemSlotShoppe { get; }
    AppMono<ItemDragWidget> ItemDrag { get; }
    AppMono<ItemSlotQuantityWidget> ItemSlotQuantity { get; }
    /// <summary>
    /// Has its own widget type, so the crafting quantity is not just another template of
    /// ItemSlotQuantityWidget and code for one cannot take the other's slot as it stands.
    /// </summary>
    AppMono<ItemSlotQuantityForCraftWidget> ItemSlotQuantityForCraft { get; }
    AppMono<ItemSlotLabelWidget> ItemSlotLabel { get; }
    AppMono<ItemSlotCurrencyCostWidget> ItemSlotCurrencyCost { get; }

    // Item inspection.
    AppMono<InspectItemActionIconWidget> InspectItemActionIcon { get; }
    AppMono<InspectItemActionSpacerWidget> InspectItemActionSpacer { get; }
    AppMono<InspectItemActionTransactionWidget> InspectItemActionTransaction { get; }
    AppMono<InspectItemActionTextWidget> InspectItemActionText { get; }
    AppMono<InspectItemCurrencyWidget> InspectItemCurrency { get; }
    AppMono<InspectItemMechanicsCompareValueWidget> InspectItemMechanicsCompareValue { get; }
    AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareString { get; }
    /// <summary>
    /// A second template for InspectItemMechanicsCompareStringWidget, so a title row is filled by
    /// the same widget code as an ordinary compare row.
    /// </summary>
    AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareStringTitle { get; }
    /// <summary>
    /// Here the added words are part of the widget type too, unlike the Title slot above, so
    /// callers have to work with a different widget.
    /// </summary>
    AppMono<InspectItemMechanicsCompareStringWithDeltaWidget> InspectItemMechanicsCompareStringWithDelta { get; }
    AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsString { get; }
    /// <summary>
    /// Centered is a matter of template only: the widget type is the one InspectItemMechanicsString
    /// uses.
    /// </summary>
    AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsStringCentered { get; }
    AppMono<InspectItemMechanicsValueWidget> InspectItemMechanicsValue { get; }
    AppMono<InspectItemAnalysisTextWidget> InspectItemAnalysisText { get; }
    AppMono<InspectItemCompareWidget> InspectItemCompare { get; }
    AppMono<InspectStoreItemStackWidget> InspectStoreItemStack { get; }

    // The rest.
    AppMono<BuffSessionWidget> BuffSession { get; }
    AppMono<QuestTrackerEntryWidget> QuestTrackerEntry { get; }
    AppMono<ConversationResponseWidget> ConversationResponse { get; }
    AppMono<VirtualContentSpacerWidget> VirtualContentSpacer { get; }
    AppMono<EmblemSpriteWidget> EmblemSprite { get; }
    AppMono<EmblemZedozContactWidget> EmblemZedozContact { get; }
    AppMono<EmblemItemAnatomyWidget> EmblemItemAnatomy { get; }
    AppMono<EmblemPawnAnatomyWidget> EmblemPawnAnatomy { get; }
    /// <summary>
    /// Property and type reverse the word order: ExtempuiManekiNeko holds ManekiNekoExtempuiWidget,
    /// and the next slot follows the same pattern. A search by prefix finds only one of the two
    /// names.
    /// </summary>
    AppMono<ManekiNekoExtempuiWidget> ExtempuiManekiNeko { get; }
    AppMono<ItemAnatomyExtempuiWidget> ExtempuiItemAnatomy { get; }
}

/// <summary>Holds what the installers put into <see cref="IAppWidgetRepo"/>.</summary>
public class AppWidgetRepo : IAppWidgetRepo
{
    // The ascension tree.
    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeLocationWidget> AscensionTreeLocation { get; set; }

    /// <summary>
    /// With no initializer, the slot begins as the default value of AppMono for this widget. It has
    /// to be assigned before that default is read as if it were a template.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexDefault { get; set; }

    /// <summary>
    /// Folders.Widget is given on each slot here, whereas AppViewRepo uses AutoInstall with no
    /// argument. Keep the argument when copying a property into this class from that one.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexWaystone { get; set; }

    /// <summary>
    /// The three vertex slots are assigned separately, and having the Default template in place
    /// does not fill Waystone or Notable.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeVertexWidget> AscensionTreeVertexNotable { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<AscensionTreeEdgeWidget> AscensionTreeEdge { get; set; }

    // The Zedoz device.
    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozContactsContactWidget> ZedozContactsContact { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozContactsLetterWidget> ZedozContactsLetter { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozKeypadKabbalahNodeWidget> ZedozKeypadKabbalahNode { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozKeypadKabbalahLinkWidget> ZedozKeypadKabbalahLink { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozKeypadKabbalahDialWidget> ZedozKeypadKabbalahDial { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageLogWidget> ZedozMessageLog { get; set; }

    /// <summary>
    /// The type argument has to agree with the interface exactly. Changing the widget in one place
    /// only breaks the build, because the property no longer implements the interface's.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageLogMessageWidget> ZedozMessagesMessage { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessagesSeperatorWidget> ZedozMessagesSeperator { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozNotificationNewMessageWidget> ZedozNotificationNewMessage { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageComponentTextWidget> ZedozMessageComponentText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageComponentImageWidget> ZedozMessageComponentImage { get; set; }

    /// <summary>
    /// The last of the three component slots; code that shows mixed messages depends on all three
    /// being filled, as none of them substitutes for another.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozMessageComponentDialSequenceWidget> ZedozMessageComponentDialSequence { get; set; }

    // Developer views and the map.
    [AutoInstall(Folders.Widget)]
    public AppMono<DevContentExplorerElementWidget> DevContentExplorerElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MapUpperCurrencyWidget> MapUpperCurrency { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PinChallengeRatingWidget> PinChallengeRatingOne { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PinChallengeRatingWidget> PinChallengeRatingFive { get; set; }

    /// <summary>
    /// All three rating slots accept the same AppMono type, so storing the Five template here would
    /// compile. Check the pairing of name and template whenever these are touched.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<PinChallengeRatingWidget> PinChallengeRatingTen { get; set; }

    // The player's screens.
    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestStandardWidget> PlayerQuestStandard { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime { get; set; }

    /// <summary>
    /// Holds the single daily quest, next to the similarly named all-dailies and reset-time slots;
    /// the differing type arguments keep an assignment from landing in the wrong one.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestDailyWidget> PlayerQuestDaily { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerCategoryWidget> PlayerCategory { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerInventoryDrawerWidget> PlayerInventoryDrawer { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerNavigationOptionWidget> PlayerNavigationOption { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerMannequinStatWidget> PlayerMannequinStat { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerMannequinXpBarWidget> PlayerMannequinXpBar { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerRecipeWidget> PlayerRecipe { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerRecipeFeedbackWidget> PlayerRecipeFeedback { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerContentPageIndicatorWidget> PlayerContentPageIndicator { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerContentPageNarrativeWidget> PlayerContentPageNarrative { get; set; }

    /// <summary>
    /// The public setter is not part of IAppWidgetRepo. Code that needs to assign a slot must hold
    /// the class itself, which keeps ordinary readers from replacing templates.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerContentPageMechanicalWidget> PlayerContentPageMechanical { get; set; }

    // Pawn information.
    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoSauceElementWidget> PawnInfoSauceElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatCollectionElementWidget> PawnInfoStatCollectionElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatCollectionLayoutWidget> PawnInfoStatCollectionLayout { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatCollectionWidget> PawnInfoStatCollection { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatSimpleElementWidget> PawnInfoStatSimpleElement { get; set; }

    /// <summary>
    /// Installing this outer widget's slot does not install PawnInfoStatSimpleElement, which is a
    /// separate property with its own attribute.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatSimpleWidget> PawnInfoStatSimple { get; set; }

    // The store.
    [AutoInstall(Folders.Widget)]
    public AppMono<StoreBannerWidget> StoreBannerDefault { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackItemWidget> StoreRackItem { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackCurrencyWidget> StoreRackCurrency { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackBannerWidget> StoreRackBanner { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackItemElementWidget> StoreRackItemElement { get; set; }

    /// <summary>
    /// Item and currency racks each need two slots, the rack and its element, so adding a third
    /// kind of rack in the same style means four new declarations: two here and two in the
    /// interface.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackCurrencyElementWidget> StoreRackCurrencyElement { get; set; }

    // Settings rows.
    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsTitleWidget> SettingsTitle { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsSliderIntWidget> SettingsSliderInt { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsButtonLabelWidget> SettingsButtonLabel { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsToggleBoolWidget> SettingsToggleBoolBar { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsToggleEnumWidget> SettingsToggleEnumCircle { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsToggleEnumLabelWidget> SettingsToggleEnumLabel { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsExpandableEnumWidget> SettingsExpandableEnum { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsSpacerWidget> SettingsSpacerBig { get; set; }

    /// <summary>
    /// Two slots are declared with the spacer widget, so finding a slot by widget type would give
    /// more than one match; the property name has to settle it.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsSpacerWidget> SettingsSpacerSmall { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsInfoWidget> SettingsAppInfo { get; set; }

    /// <summary>
    /// Assigning the app row's template here would compile, because both info slots have the same
    /// type.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsInfoWidget> SettingsDeviceInfo { get; set; }

    // Encounters.
    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHexWidget> EncounterHex { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHexWidget> EncounterHexConsumable { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHexTooltipWidget> EncounterHexTooltip { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHitMarkerWidget> EncounterHitMarker { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString { get; set; }

    /// <summary>
    /// A plain automatic property, like the rest: assigning it again silently replaces the earlier
    /// template, and code that already read the old value is not told.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<FloatingTextWidget> FloatingText { get; set; }

    /// <summary>
    /// Kept apart from FloatingText so that the two looks can differ while the code driving them
    /// stays common.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<FloatingTextWidget> FloatingNumber { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BaddyThoughtWidget> BaddyThought { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BaddyThoughtCollectionWidget> BaddyThoughtCollection { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<CraftRecipeInputWidget> CraftRecipeInput { get; set; }

    // Parts of pop-ups, and notifications.
    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpItemCelebrationSpokeWidget> PopUpItemCelebrationSpoke { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpCheckOptionWidget> PopUpCheckOption { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpCrawlTextWidget> PopUpCrawlText { get; set; }

    /// <summary>
    /// The clash of names with the view repository's slot is harmless to the compiler, since the
    /// two properties belong to separate interfaces.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpChoiceEmblemWidget> PopUpChoiceEmblem { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpEyeNavigationHubOptionWidget> PopUpEyeNavigationHubOption { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VexarNotificationIconWidget> VexarNotificationIcon { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VexarNotificationTextWidget> VexarNotificationText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VexarNotificationKillFeedWidget> VexarNotificationKillFeed { get; set; }

    // Buttons and the mandala.
    [AutoInstall(Folders.Widget)]
    public AppMono<ActionWidget> Action { get; set; }

    /// <summary>
    /// A further look for the action button needs no new widget class, only another ActionWidget
    /// slot here and in the interface.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ActionWidget> ActionNoBg { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BackWidget> Back { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaScreenRingWidget> MandalaScreenRing { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaIconWidget> MandalaScreenIcon { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaScreenPipRingWidget> MandalaScreenPipRing { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaScreenPipWidget> MandalaScreenPip { get; set; }

    // Item slots.
    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotHex { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotRecipe { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotDefault { get; set; }

    /// <summary>
    /// Four slots take an ItemSlotWidget template, the largest such group in this class, so this is
    /// where a copied line with the wrong name is hardest to spot.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotShoppe { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemDragWidget> ItemDrag { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotQuantityWidget> ItemSlotQuantity { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotQuantityForCraftWidget> ItemSlotQuantityForCraft { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotLabelWidget> ItemSlotLabel { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotCurrencyCostWidget> ItemSlotCurrencyCost { get; set; }

    // Item inspection.
    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionIconWidget> InspectItemActionIcon { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionSpacerWidget> InspectItemActionSpacer { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionTransactionWidget> InspectItemActionTransaction { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionTextWidget> InspectItemActionText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemCurrencyWidget> InspectItemCurrency { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareValueWidget> InspectItemMechanicsCompareValue { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareString { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareStringTitle { get; set; }

    /// <summary>
    /// The only compare-string slot with a different type argument; the ordinary and Title slots
    /// above share theirs.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareStringWithDeltaWidget> InspectItemMechanicsCompareStringWithDelta { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsString { get; set; }

    /// <summary>
    /// Stored independently of InspectItemMechanicsString, so changing which template is installed
    /// there leaves the centred rows as they were.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsStringCentered { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsValueWidget> InspectItemMechanicsValue { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemAnalysisTextWidget> InspectItemAnalysisText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemCompareWidget> InspectItemCompare { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectStoreItemStackWidget> InspectStoreItemStack { get; set; }

    // The rest.
    [AutoInstall(Folders.Widget)]
    public AppMono<BuffSessionWidget> BuffSession { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<QuestTrackerEntryWidget> QuestTrackerEntry { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ConversationResponseWidget> ConversationResponse { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VirtualContentSpacerWidget> VirtualContentSpacer { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemSpriteWidget> EmblemSprite { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemZedozContactWidget> EmblemZedozContact { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemItemAnatomyWidget> EmblemItemAnatomy { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemPawnAnatomyWidget> EmblemPawnAnatomy { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ManekiNekoExtempuiWidget> ExtempuiManekiNeko { get; set; }

    /// <summary>
    /// To add a widget, declare the getter in the interface and the marked property here with the
    /// same name and type argument. Omitting this half stops the build, while omitting the
    /// interface half compiles and hides the slot from its readers.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ItemAnatomyExtempuiWidget> ExtempuiItemAnatomy { get; set; }
}
