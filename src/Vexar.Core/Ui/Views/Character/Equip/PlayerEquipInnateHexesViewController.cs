/*
 * Fills the hex tab with six slots that share one drawer category. OnWake stores the select
 * indicators, and SetUpCategories builds the slots and returns the category, whose callback ends
 * any drag, sets the title and lists the innate hexes without a slot filter. Whether a hex may go
 * into a slot is decided at the drop, by IsValidEquip.
 */
namespace Vexar.Core.Ui;

/// <summary>The hex tab: six hex slots, and a warning while the loadout lacks an attack or a defence.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerEquipInnateHexesViewController : PlayerEquipViewController
{
    internal UiTransform _slot0Footprint = null!;
    internal UiTransform _slot1Footprint = null!;
    internal UiTransform _slot2Footprint = null!;
    internal UiTransform _slot3Footprint = null!;
    internal UiTransform _slot4Footprint = null!;
    internal UiTransform _slot5Footprint = null!;
    internal SceneObject _slot0SelectIndicator = null!;
    internal SceneObject _slot1SelectIndicator = null!;
    internal SceneObject _slot2SelectIndicator = null!;
    internal SceneObject _slot3SelectIndicator = null!;
    internal SceneObject _slot4SelectIndicator = null!;
    internal SceneObject _slot5SelectIndicator = null!;

    protected override void OnWake()
    {
        base.OnWake();
        // Kept in slot order, first to sixth, to match the footprints built in SetUpCategories.
        _slotSelectIndicators =
        [
            _slot0SelectIndicator,
            _slot1SelectIndicator,
            _slot2SelectIndicator,
            _slot3SelectIndicator,
            _slot4SelectIndicator,
            _slot5SelectIndicator,
        ];
    }

    protected override PlayerInventoryDrawerWidget.Category[] SetUpCategories()
    {
        BuildSlot(_slot0Footprint, InnateHexSlot.First);
        BuildSlot(_slot1Footprint, InnateHexSlot.Second);
        BuildSlot(_slot2Footprint, InnateHexSlot.Third);
        BuildSlot(_slot3Footprint, InnateHexSlot.Fourth);
        BuildSlot(_slot4Footprint, InnateHexSlot.Fifth);
        BuildSlot(_slot5Footprint, InnateHexSlot.Sixth);
        // One category serves six slots, so it cannot point at a single indicator: -1 is no
        // position in the array, unlike the 0 to 5 of the costume tab.
        return
        [
            Category(
                AppLocKey.Item_InnateHexPlural,
                InnateHexCatLabel,
                _appResourceRepo.Sprites.InnateHexItemIcon.Val.SomeNotNull(),
                false,
                -1,
                OnInnateHexesSelected
            ),
        ];
    }

    private PlayerInventoryDrawerWidget.CategoryOnSelectResults OnInnateHexesSelected(
        PlayerInventoryDrawerWidget.CategoryOnSelectArgs args
    )
    {
        ClearCurrentDrag();
        SetTitle(_locRepo.GetAsEngineKey(AppLocKey.Item_InnateHex, []));
        // A hex that is already equipped is not filtered out here; HasHexRuleIdEquipped is what
        // stops a second copy from being placed.
        return new(GetInventoryDrawerContentsFor<InnateHexItem>());
    }
}
