namespace Vexar.Core.Ui;

/// <summary>The hex tab: six hex slots, and a warning while the loadout lacks an attack or a defence.</summary>
public sealed class PlayerEquipInnateHexesViewController : PlayerEquipViewController
{
    internal UiTransform[] _slotFootprints = [];
    internal SceneObject[] _slotIndicators = [];

    protected override void OnWake()
    {
        base.OnWake();
        _slotSelectIndicators = _slotIndicators;
    }

    protected override PlayerInventoryDrawerWidget.Category[] SetUpCategories()
    {
        for (var i = 0; i < InnateHexSlot.Values.Length; i++)
            BuildSlot(_slotFootprints[i], InnateHexSlot.Values[i]);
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
        SetTitle(_locRepo.GetAsEngineKey(AppLocKey.Item_InnateHex));
        return Listed(GetInventoryDrawerContentsFor<InnateHexItem>());
    }
}
