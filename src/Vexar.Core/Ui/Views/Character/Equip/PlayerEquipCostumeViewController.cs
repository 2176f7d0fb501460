/*
 * Fills the costume tab of the equip screen with six mannequin slots and a drawer category for
 * each of them. SetUpCategories does the whole set-up: it stores the select indicators, builds a
 * slot in each footprint and returns the categories. A category carries a callback that ends any
 * drag, sets the title and lists the costume items made for that slot. Slots, indicators and
 * categories follow one order, from mask to hands.
 */
namespace Vexar.Core.Ui;

/// <summary>The costume tab: mask, torso, legs, feet, hair and hands; the head has no slot here.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerEquipCostumeViewController : PlayerEquipViewController
{
    internal UiTransform _maskFootprint = null!;
    internal UiTransform _torsoFootprint = null!;
    internal UiTransform _legsFootprint = null!;
    internal UiTransform _feetFootprint = null!;
    internal UiTransform _hairFootprint = null!;
    internal UiTransform _handsFootprint = null!;
    internal SceneObject _maskSelectIndicator = null!;
    internal SceneObject _torsoSelectIndicator = null!;
    internal SceneObject _legsSelectIndicator = null!;
    internal SceneObject _feetSelectIndicator = null!;
    internal SceneObject _hairSelectIndicator = null!;
    internal SceneObject _handsSelectIndicator = null!;

    public override bool ShowCategoryBg => false;

    protected override PlayerInventoryDrawerWidget.Category[] SetUpCategories()
    {
        // The numbers 0 to 5 passed to Costume below are positions in this array: 0 is the mask, 5
        // the hands. Moving an entry here without changing its number there would light the wrong
        // slot.
        _slotSelectIndicators =
        [
            _maskSelectIndicator,
            _torsoSelectIndicator,
            _legsSelectIndicator,
            _feetSelectIndicator,
            _hairSelectIndicator,
            _handsSelectIndicator,
        ];
        BuildSlot(_maskFootprint, CostumeSlot.Mask);
        BuildSlot(_torsoFootprint, CostumeSlot.Torso);
        BuildSlot(_legsFootprint, CostumeSlot.Legs);
        BuildSlot(_feetFootprint, CostumeSlot.Feet);
        BuildSlot(_hairFootprint, CostumeSlot.Hair);
        BuildSlot(_handsFootprint, CostumeSlot.Hands);
        var sprites = _appResourceRepo.Sprites;
        return
        [
            Costume(
                AppLocKey.Item_CostumeMaskPlural,
                CostumeMaskCatLabel,
                sprites.ItemCostumeMaskIcon,
                SlotContent.CostumeMask,
                0
            ),
            Costume(
                AppLocKey.Item_CostumeTorsoPlural,
                CostumeBodyCatLabel,
                sprites.ItemCostumeTorsoIcon,
                SlotContent.CostumeTorso,
                1
            ),
            Costume(
                AppLocKey.Item_CostumeLegsPlural,
                CostumeLegsCatLabel,
                sprites.ItemCostumeLegsIcon,
                SlotContent.CostumeLegs,
                2
            ),
            Costume(
                AppLocKey.Item_CostumeFeetPlural,
                CostumeFeetCatLabel,
                sprites.ItemCostumeFeetIcon,
                SlotContent.CostumeFeet,
                3
            ),
            Costume(
                AppLocKey.Item_CostumeHairPlural,
                CostumeHairCatLabel,
                sprites.ItemCostumeHairIcon,
                SlotContent.CostumeHair,
                4
            ),
            Costume(
                AppLocKey.Item_CostumeHandsPlural,
                CostumeHandsCatLabel,
                sprites.ItemCostumeHandsIcon,
                SlotContent.CostumeHands,
                5
            ),
        ];
    }

    /// <summary>
    /// OnSlotHeld finds a category by comparing labels with the text of the held slot's
    /// AllowedContent, so the label ties a slot to its category and is not only for display.
    /// </summary>
    private PlayerInventoryDrawerWidget.Category Costume(
        string key,
        string label,
        AppSprite icon,
        SlotContent kind,
        int indicator
    ) => Category(key, label, icon.Val.SomeNotNull(), false, indicator, args => OnCostumeWithSlotSelected(kind, args));

    private PlayerInventoryDrawerWidget.CategoryOnSelectResults OnCostumeWithSlotSelected(
        SlotContent slot,
        PlayerInventoryDrawerWidget.CategoryOnSelectArgs args
    )
    {
        // OnSlotHeld switches category before it creates its own drag widget, so this call ends an
        // earlier drag and not the one about to begin.
        ClearCurrentDrag();
        SetTitle(_locRepo.GetAsEngineKey(AppLocKey.Item_Costume, []));
        // The filter is exact: with CostumeLegs, only costume items whose AllowedSlot is
        // CostumeLegs are listed.
        return new(GetInventoryDrawerContentsFor<CostumeItem>(item => item.AllowedSlot == slot));
    }
}
