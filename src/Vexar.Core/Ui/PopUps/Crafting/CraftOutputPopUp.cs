namespace Vexar.Core.Ui;

/// <summary>
/// What a craft made, shown in the inspection pop-up with one action, "Take", which answers the request and bursts the
/// made items towards the inventory.
/// </summary>
public sealed class CraftOutputPopUp
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    public CraftOutputPopUp() => Resolve.Auto(this);

    public void Show(Option<ICharacter> viewer, InventoryItem item, IEnumerable<RecipeOutput> output, IRequest r)
    {
        var take = InspectItemUtil.CreateActionRequest<InspectItemActionTextWidget, InspectItemActionTextWidget.Model>(
            "take",
            _appResourceRepo.Widgets.InspectItemActionText,
            _ => true,
            _ =>
                new(
                    "Take",
                    Palette.HappyGreen,
                    takeR =>
                    {
                        r.Respond();
                        takeR.Respond(InspectItemActionResult.ClosePopUp);
                        _lootsplosionFactory.UiLootCelebration(
                            output.Select(made => new ItemAndQuantity(made.InventoryItemId, made.Quantity)),
                            1,
                            _camMaster.Ui.ViewportPosToWorld(new(0.5f, 0.71f)),
                            1,
                            _lootsplosionFactory.GetDefaultUiToPos(),
                            1.5f
                        );
                    }
                )
        );
        _inspectItemUi.Do(
            _inspectItemUi.GetContext(viewer, viewer, item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.NoBg,
            Option<Action>.None,
            ScreenPos.Right,
            ScreenPos.Left,
            UiGoBackIconStyle.Exit,
            [],
            [take]
        );
    }
}
