/*
 * Walks a fixed list of model types and, for each, has the runtime compile MControllerBehaviour's
 * Bake filled in with that model. NameEach holds the list and hands every entry to Name, which
 * does one of two things: with no list given it compiles, and with one it only records the type,
 * so that a caller can see what is covered without compiling anything. Both uses run through the
 * same entries and so cannot drift apart. No state is kept here; the result of compiling is code
 * held by the runtime.
 */
using System.Runtime.CompilerServices;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Core.App;

/// <summary>
/// Compiles the bake of the model-driven controllers' base over each kind of model, on a thread beside the frames of a
/// build whose code comes compiled ahead. That base is generic over the model, and every template that the start builds
/// bakes its controllers through it, where the compiler ahead leaves out some of those models' code. The rest of the
/// base, which only runs once a copy wakes, the start was not seen to compile in its frames: compiling all of it, some
/// 2,900 methods, only held their code for good.
/// </summary>
internal static class ControllerModels
{
    /// <summary>Compiles the bake over each kind of model; given <paramref name="named"/>, it only lists them there.</summary>
    internal static void NameEach(List<Type>? named)
    {
        // The models are written out as type arguments, so the C# compiler checks each against
        // Name's constraints: a model that becomes a class, or no longer implements IFlowModel,
        // stops the build here. The entries are alphabetical for the reader's sake, and none
        // depends on another. A model left out still works, but its Bake may then be compiled at
        // its first call, in a frame. Nothing here catches an exception, so one thrown for an
        // entry would leave those after it uncompiled.
        Name<ActionDutchVcamRig.Model>(named);
        Name<ActionWidget.Model>(named);
        Name<ArEncounterTalkResponseDisplay.Model>(named);
        Name<ArEncounterTalkResponseWidget.Model>(named);
        Name<AscensionTreeEdgeWidget.Model>(named);
        Name<AscensionTreeLocationWidget.Model>(named);
        Name<AscensionTreeVertexWidget.Model>(named);
        Name<BackWidget.Model>(named);
        Name<BaddyThoughtCollectionWidget.Model>(named);
        Name<BaddyThoughtWidget.Model>(named);
        Name<BaseMandalaScreenRingWidget.Model>(named);
        Name<BuffSessionWidget.Model>(named);
        Name<ChallengeIndicatorWidget.Model>(named);
        Name<ConversationResponseWidget.Model>(named);
        Name<CraftRecipeInputWidget.Model>(named);
        Name<CurrencyWidget.Model>(named);
        Name<DeliverySimulationCrosshairMono.Model>(named);
        Name<DevContentExplorerElementWidget.Model>(named);
        Name<DozurFeatureController.Model>(named);
        Name<EmblemItemAnatomyWidget.Model>(named);
        Name<EmblemPanningSceneWidget.Model>(named);
        Name<EmblemPawnAnatomyWidget.Model>(named);
        Name<EmblemSpriteWidget.Model>(named);
        Name<EmblemStaticWidget.Model>(named);
        Name<EmblemZedozContactWidget.Model>(named);
        Name<EncounterHexTooltipWidget.Model>(named);
        Name<EncounterHexWidget.Model>(named);
        Name<EncounterHitMarkerWidget.Model>(named);
        Name<EncounterLootYank.Model>(named);
        Name<EncounterPortraitWidget.Model>(named);
        Name<EncounterStatWidget.Model>(named);
        Name<EnvHorizonPlanetRig.Model>(named);
        Name<EnvHorizonRig.Model>(named);
        Name<FloatingTextDisplay.Model>(named);
        Name<FloatingTextWidget.Model>(named);
        Name<ImpulseFeedbackBlockWidget.Model>(named);
        Name<ImpulseFeedbackContentWidget.Model>(named);
        Name<InspectItemActionIconWidget.Model>(named);
        Name<InspectItemActionSpacerWidget.Model>(named);
        Name<InspectItemActionTextWidget.Model>(named);
        Name<InspectItemActionTransactionWidget.Model>(named);
        Name<InspectItemAnalysisTextWidget.Model>(named);
        Name<InspectItemCompareWidget.Model>(named);
        Name<InspectItemMechanicsCompareStringWidget.Model>(named);
        Name<InspectItemMechanicsCompareStringWithDeltaWidget.Model>(named);
        Name<InspectItemMechanicsCompareValueWidget.Model>(named);
        Name<InspectItemMechanicsStringWidget.Model>(named);
        Name<InspectItemMechanicsValueWidget.Model>(named);
        Name<InspectStoreItemStackWidget.Model>(named);
        Name<IntroContentSyncFlow.Model>(named);
        Name<IntroLoginFlow.Model>(named);
        Name<ItemAnatomyExtempuiWidget.Model>(named);
        Name<ItemDragWidget.Model>(named);
        Name<ItemSlotCurrencyCostWidget.Model>(named);
        Name<ItemSlotLabelWidget.Model>(named);
        Name<ItemSlotQuantityForCraftWidget.Model>(named);
        Name<ItemSlotQuantityWidget.Model>(named);
        Name<ItemSlotWidget.Model>(named);
        Name<LevelAnatomy.Model>(named);
        Name<LevelGraph.Model>(named);
        Name<LineCrosshairMono.Model>(named);
        Name<LineSpasmer.Model>(named);
        Name<LootTooltipWorldWidget.Model>(named);
        Name<ManaMarker.Model>(named);
        Name<MandalaIconWidget.Model>(named);
        Name<MandalaScreenPipWidget.Model>(named);
        Name<MandalaScreenWidget.Model>(named);
        Name<ManekiNekoExtempuiWidget.Model>(named);
        Name<MapCharacterStatusWidget.Model>(named);
        // Flows and scene controllers stand among the widgets, since what counts is that a
        // controller is baked over the model, not what kind of object it sits on.
        Name<MapFlow.Model>(named);
        Name<MapMasterController.Model>(named);
        Name<MapWeatherController.Model>(named);
        Name<MovementGoalWidget.Model>(named);
        Name<OneSubjectPortraitHandler.Model>(named);
        Name<OrbitTrefVcamRig.Model>(named);
        Name<PawnAnatomyController.Model>(named);
        Name<PawnChassis.Model>(named);
        Name<PawnInfoSauceElementWidget.Model>(named);
        Name<PawnInfoStatCollectionElementWidget.Model>(named);
        Name<PawnInfoStatCollectionLayoutWidget.Model>(named);
        Name<PawnInfoStatCollectionWidget.Model>(named);
        Name<PawnInfoStatSimpleElementWidget.Model>(named);
        Name<PawnInfoStatSimpleWidget.Model>(named);
        Name<PinChallengeRatingWidget.Model>(named);
        Name<PinChassis.Model>(named);
        Name<PinSelectionMarker.Model>(named);
        Name<PinUmbilicalMarker.Model>(named);
        Name<PlayerCategorySelectorBackgroundWidget.Model>(named);
        Name<PlayerCategorySelectorWidget.Model>(named);
        Name<PlayerCategoryWidget.Model>(named);
        Name<PlayerCharacterRecordWidget.Model>(named);
        Name<PlayerContentPageIndicatorWidget.Model>(named);
        Name<PlayerContentPageMechanicalWidget.Model>(named);
        Name<PlayerContentPageNarrativeWidget.Model>(named);
        Name<PlayerFlow.Model>(named);
        Name<PlayerInventoryDrawerWidget.Model>(named);
        Name<PlayerLeaderboardNodeWidget.Model>(named);
        Name<PlayerMannequinStatWidget.Model>(named);
        Name<PlayerMannequinXpBarWidget.Model>(named);
        Name<PlayerNavigationOptionWidget.Model>(named);
        Name<PlayerPinChassis.Model>(named);
        Name<PlayerQuestAchievementCompletedWidget.Model>(named);
        Name<PlayerQuestDailyAllWidget.Model>(named);
        Name<PlayerQuestDailyResetTimeWidget.Model>(named);
        Name<PlayerQuestDailyWidget.Model>(named);
        Name<PlayerQuestHiddenAchievementsWidget.Model>(named);
        Name<PlayerQuestRecordWidget.Model>(named);
        Name<PlayerQuestStandardWidget.Model>(named);
        Name<PlayerRecipeFeedbackWidget.Model>(named);
        Name<PlayerRecipeWidget.Model>(named);
        Name<PlayerSlotCraftingIngredientWidget.Model>(named);
        Name<PopUpCheckOptionWidget.Model>(named);
        Name<PopUpChoiceEmblemWidget.Model>(named);
        Name<PopUpCrawlTextWidget.Model>(named);
        Name<PopUpEyeNavigationHubOptionWidget.Model>(named);
        Name<PopUpItemCelebrationSpokeWidget.Model>(named);
        Name<QuestTrackerEntryWidget.Model>(named);
        Name<RadialMandala.Model>(named);
        Name<RadialMandalaIcon.Model>(named);
        Name<RadialMandalaRing.Model>(named);
        Name<RewardIconDisplay.Model>(named);
        Name<SettingsButtonLabelWidget.Model>(named);
        Name<SettingsButtonWidget.Model>(named);
        Name<SettingsExpandableEnumWidget.Model>(named);
        Name<SettingsInfoWidget.Model>(named);
        Name<SettingsSliderIntWidget.Model>(named);
        Name<SettingsSpacerWidget.Model>(named);
        Name<SettingsTitleWidget.Model>(named);
        Name<SettingsToggleBoolWidget.Model>(named);
        Name<SettingsToggleEnumLabelWidget.Model>(named);
        Name<SettingsToggleEnumWidget.Model>(named);
        Name<SpriteCrosshairMono.Model>(named);
        Name<StoreBannerWidget.Model>(named);
        Name<StoreItemWidget.Model>(named);
        Name<StoreRackCurrencyElementWidget.Model>(named);
        Name<StoreRackItemElementWidget.Model>(named);
        Name<StoreRackWidget.Model>(named);
        Name<SwipeTutorialGuide.Model>(named);
        // Model is nested in a generic class, so each notification type makes a Model of its own,
        // even where the fields are the same. These three are therefore three different value
        // types, and the runtime needs separate Bake code for each. A new kind of notification
        // shown through this widget needs its own line.
        Name<VexarNotificationWidget<VexarIconNotification>.Model>(named);
        Name<VexarNotificationWidget<VexarKillFeedNotification>.Model>(named);
        Name<VexarNotificationWidget<VexarTextNotification>.Model>(named);
        Name<VirtualContentSpacerWidget.Model>(named);
        Name<ZedozContactsContactWidget.Model>(named);
        Name<ZedozContactsLetterWidget.Model>(named);
        Name<ZedozDirectoryWidget.Model>(named);
        Name<ZedozKeypadKabbalahDialWidget.Model>(named);
        Name<ZedozKeypadKabbalahLinkWidget.Model>(named);
        Name<ZedozKeypadKabbalahNodeWidget.Model>(named);
        // As with the notifications, the message component is part of the model's type: compiling
        // Bake for the text component does nothing for the image or dial sequence ones.
        Name<ZedozMessageComponentWidget<ZedozDialSequenceMessageComponent>.Model>(named);
        Name<ZedozMessageComponentWidget<ZedozImageMessageComponent>.Model>(named);
        Name<ZedozMessageComponentWidget<ZedozTextMessageComponent>.Model>(named);
        Name<ZedozMessageLogMessageWidget.Model>(named);
        Name<ZedozMessageLogWidget.Model>(named);
        Name<ZedozMessagesSeperatorWidget.Model>(named);
        // The type argument has to be a closed one, since code cannot be compiled for the open
        // widget; this entry covers new message notifications alone.
        Name<ZedozNotificationWidget<NewMessageZedozNotification>.Model>(named);
    }

    // Only compiled, never run: a controller lives on a scene object, and none is made here.
    private static void Name<T>(List<Type>? named)
        where T : struct, IFlowModel
    {
        // The choice rests on null alone, so an empty list still means listing. A caller that
        // wants the code compiled must pass null.
        if (named is not null)
        {
            // Adds to whatever the caller's list already holds and checks for no duplicates, so a
            // second walk with the same list would enter each model twice.
            named.Add(typeof(T));
            return;
        }
        // Value types do not share generic code as classes do, so each T needs a Bake of its own,
        // and preparing it for one model leaves the others uncompiled. GetMethod with only a name
        // finds public methods and throws if several share it, so Bake must stay public and
        // without overloads; were it not found, reading MethodHandle would throw. The single
        // handle fills the class's type parameter: for ItemSlotWidget.Model, it is that struct's
        // handle, and what gets compiled is MControllerBehaviour<ItemSlotWidget.Model>.Bake. Type
        // parameters on Bake itself would need their handles after it.
        RuntimeHelpers.PrepareMethod(
            typeof(MControllerBehaviour<T>).GetMethod(nameof(MControllerBehaviour<>.Bake))!.MethodHandle,
            [typeof(T).TypeHandle]
        );
    }
}
