namespace Vexar.Core.Ui;

/// <summary>
/// What a craft made, shown in the inspection pop-up with one action, "Take", which answers the request and bursts the
/// made items towards the inventory. The recipe pop-up and the developers' craft test both show their output so, each
/// with its own services.
/// </summary>
internal static class CraftOutputPopUp
{
    public static void Show(
        IInspectItemUi inspectItemUi,
        IAppResourceRepo appResourceRepo,
        ILootsplosionFactory lootsplosionFactory,
        IUiCamRig uiCamRig,
        Option<ICharacter> viewer,
        InventoryItem item,
        IEnumerable<RecipeOutput> output,
        IRequest r
    )
    {
        // One handler for every button the action makes.
        Action<Request<InspectItemActionResult>> onTake = Take;
        var take = InspectItemUtil.CreateActionRequest<InspectItemActionTextWidget, InspectItemActionTextWidget.Model>(
            "take",
            appResourceRepo.Widgets.InspectItemActionText,
            _ => true,
            _ => new("Take", Palette.HappyGreen, onTake)
        );
        inspectItemUi.Do(
            inspectItemUi.GetContext(viewer, viewer, item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.NoBg,
            Option<Action>.None,
            ScreenPos.Right,
            ScreenPos.Left,
            UiGoBackIconStyle.Exit,
            [],
            [take]
        );

        void Take(Request<InspectItemActionResult> takeR)
        {
            r.Respond();
            takeR.Respond(InspectItemActionResult.ClosePopUp);
            lootsplosionFactory.UiLootCelebration(
                output.Select(made => new ItemAndQuantity(made.InventoryItemId, made.Quantity)),
                1,
                uiCamRig.ViewportPosToWorld(new(0.5f, 0.71f)),
                1,
                lootsplosionFactory.GetDefaultUiToPos(),
                1.5f
            );
        }
    }
}
