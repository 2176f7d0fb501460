namespace Vexar.Core.Ui;

/// <summary>The charm tab: four charm slots, which open with the character's level, and the battle stats.</summary>
public sealed class PlayerEquipCharmsViewController : PlayerEquipViewController
{
    internal UiTransform[] _slotFootprints = [];
    internal SceneObject[] _slotIndicators = [];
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
        _slotSelectIndicators = _slotIndicators;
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
        for (var i = 0; i < CharmSlot.Values.Length; i++)
            BuildSlot(_slotFootprints[i], CharmSlot.Values[i]);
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
