namespace Vexar.Core.Ui;

/// <summary>The charm tab: four charm slots, which open with the character's level, and the battle stats.</summary>
public sealed class PlayerEquipCharmsViewController : PlayerEquipViewController
{
    internal UiTransform _slot0Footprint = null!;
    internal UiTransform _slot1Footprint = null!;
    internal UiTransform _slot2Footprint = null!;
    internal UiTransform _slot3Footprint = null!;
    internal SceneObject _slot0SelectIndicator = null!;
    internal SceneObject _slot1SelectIndicator = null!;
    internal SceneObject _slot2SelectIndicator = null!;
    internal SceneObject _slot3SelectIndicator = null!;
    internal PawnInfoStatSimpleElementWidget _attackInfo = null!;
    internal PawnInfoStatSimpleElementWidget _defenseInfo = null!;
    internal PawnInfoStatSimpleElementWidget _magicSkillInfo = null!;
    internal SceneObject _attackInfoGo = null!;
    internal SceneObject _defenseInfoGo = null!;
    internal SceneObject _magicSkillInfoGo = null!;

    private PlayerEquipStatRows _stats = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        Cancels += _stats.Follow(m.Owner);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _slotSelectIndicators =
        [
            _slot0SelectIndicator,
            _slot1SelectIndicator,
            _slot2SelectIndicator,
            _slot3SelectIndicator,
        ];
        _stats = new(_locRepo, _appResourceRepo.Sprites, IntMf)
        {
            Attack = _attackInfo,
            Defense = _defenseInfo,
            MagicSkill = _magicSkillInfo,
            AttackGo = _attackInfoGo,
            DefenseGo = _defenseInfoGo,
            MagicSkillGo = _magicSkillInfoGo,
        };
    }

    protected override PlayerInventoryDrawerWidget.Category[] SetUpCategories()
    {
        BuildSlot(_slot0Footprint, CharmSlot.First);
        BuildSlot(_slot1Footprint, CharmSlot.Second);
        BuildSlot(_slot2Footprint, CharmSlot.Third);
        BuildSlot(_slot3Footprint, CharmSlot.Fourth);
        return
        [
            Category(
                AppLocKey.Item_GearCharmPlural,
                CharmCatLabel,
                _appResourceRepo.Sprites.CharmIcon.Val.SomeNotNull(),
                true,
                -1,
                OnCharmsSelected
            ),
        ];
    }

    protected override void DisposeM()
    {
        _stats.End();
        base.DisposeM();
    }

    private PlayerInventoryDrawerWidget.CategoryOnSelectResults OnCharmsSelected(
        PlayerInventoryDrawerWidget.CategoryOnSelectArgs args
    )
    {
        ClearCurrentDrag();
        SetTitle(_locRepo.GetAsEngineKey(AppLocKey.Item_GearCharm));
        return Listed(GetInventoryDrawerContentsFor<Charm>());
    }
}
