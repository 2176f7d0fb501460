/*
 * Guards the text that small value types give when logged, bare or inside an Option. The theory
 * makes a default value of each listed type by reflection, wraps it in an Option closed over that
 * type, and expects both to print the type's full name. The fact repeats the check on values built
 * with real contents, because a default value alone would not show whether contents leak into the
 * text.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// The game's small value records that have no text of their own: held in an option, each reads as the full name of
/// its type and nothing of what it holds, as a plain struct does, so a log line never spells out a screen's model or a
/// server's error body field by field.
/// </summary>
public sealed class RecordTextTests
{
    /// <summary>
    /// A C# record prints its members' names and values unless it overrides ToString, so a record
    /// added here passes only with such an override. Each type must also be creatable without
    /// arguments, which holds for structs; a class without a parameterless constructor would make
    /// the theory throw.
    /// </summary>
    public static TheoryData<Type> Textless =>
        [
            typeof(AscensionTreeNavNode.Model),
            typeof(AvoidedHitAwarenessStatValue.Hit),
            typeof(BodyCustomizationNavNode.Model),
            typeof(BodyCustomizationNavNode.Session),
            typeof(CelebrationNavNode.Model),
            typeof(CelebrationNavNode.Session),
            typeof(CraftingNavNode.Model),
            typeof(CraftingNavNode.Session),
            typeof(CreditsNavNode.Model),
            typeof(DevContentExplorerViewController.Path),
            typeof(DozurTileAtlas.Entity),
            typeof(EngineAdLoadSuccessInfo),
            typeof(EngineAdShowCompletionInfo),
            typeof(EngineAdShowErrorInfo),
            typeof(EquipNavNode.Model),
            typeof(EquipNavNode.Session),
            typeof(InspectItemCompareWidget.Model),
            typeof(InspectItemMechanicsCompareStringWidget.ColorOverride),
            typeof(ManaMantleHex.AppliedBundle),
            typeof(ManaMantleHex.MantleForMana),
            typeof(ManaSwitchHex.HexForMana),
            typeof(PawnDeliveryOrigin),
            typeof(PawnInfoStatCollectionElementWidget.Model),
            typeof(PawnInfoStatCollectionWidget.Model),
            typeof(PawnInfoStatSimpleElementWidget.Model),
            typeof(PendingAssetGetId),
            typeof(PlayerInventoryDrawerWidget.Category),
            typeof(PopUpEyeNavigationHubViewController.NavOption),
            typeof(PopUpLoadingViewController.Model),
            typeof(PopUpStorybookViewController.StoryElement),
            typeof(PopUpUserHeaderViewController.Model),
            typeof(PopUpWallpaperViewController.Model),
            typeof(PropOverlayToken),
            typeof(ReceivedHitAwarenessStatValue.Hit),
            typeof(SaleDateTimeRange),
            typeof(SaleInfo),
            typeof(ServerHeartbeatEvent),
            typeof(SettingsNavNode.Model),
            typeof(SlotStyle),
            typeof(StartupSceneBootstrap.LoadOp),
            typeof(StoreNavNode.Model),
            typeof(StoreNavNode.Session),
            typeof(TooltipInfo),
            typeof(UiGoBack),
            typeof(UiNavSession),
            typeof(VexarApiError),
            typeof(WeatherVaneRule.WeatherVaneEffect),
            typeof(ZedozContactInfoNavNode.Model),
            typeof(ZedozConvoNavNode.Model),
            typeof(ZedozDialNavNode.Model),
            typeof(ZedozKeypadNavNode.Model),
            typeof(ZedozMessageLogsNavNode.Model),
            typeof(ZedozNavNode.Model),
            typeof(ZedozUiNavNode.Model),
        ];

    [Theory]
    [MemberData(nameof(Textless))]
    public void HeldInAnOptionItReadsAsItsTypeName(Type record)
    {
        var held = Activator.CreateInstance(record)!;
        // The type is known only at run time, so Option<> is closed over it by reflection and the
        // boxed value becomes its constructor argument.
        var option = Activator.CreateInstance(typeof(Option<>).MakeGenericType(record), held)!;
        // For a nested type the full name joins outer and inner type with a plus sign, as in
        // ZedozKeypadNavNode+Model.
        Assert.Equal((record.FullName, record.FullName), (held.ToString(), option.ToString()));
    }

    [Fact]
    public void WhatItHoldsDoesNotChangeItsText()
    {
        var error = new VexarApiError(default, default, VexarApiErrorType.WrongCraftingTable, "/craft", [], default);
        // These names are spelled out, unlike those in the theory, so moving or renaming either
        // type means changing the strings here too.
        Assert.Equal("Vexar.Core.Content.VexarApiError", error.Some().ToString());
        Assert.Equal(
            "Vexar.Core.Flows.ZedozKeypadNavNode+Model",
            new ZedozKeypadNavNode.Model(ScreenPos.Right, default, true, null!, null!).ToString()
        );
    }
}
