/*
 * Fills the gear tab with four equipment slots, their drawer categories and three rows of battle
 * stats. Set subscribes to new pawns and shows the present one at once; RefreshStatsForPawn then
 * listens to the pawn's attack, defense and magic skill and passes each value on to
 * PlayerEquipStatRows. A category's callback ends any drag, sets a title and lists the equipment
 * for its slot. DisposeM cancels the stat subscriptions before it ends the rows they write to.
 */
namespace Vexar.Core.Ui;

/// <summary>The gear tab: wand, book, ring and amulet, and the battle stats that they change.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerEquipGearViewController : PlayerEquipViewController
{
    internal UiTransform _wandFootprint = null!;
    internal UiTransform _bookFootprint = null!;
    internal UiTransform _ringFootprint = null!;
    internal UiTransform _neckFootprint = null!;
    internal SceneObject _wandSelectIndicator = null!;
    internal SceneObject _bookSelectIndicator = null!;
    internal SceneObject _ringSelectIndicator = null!;
    internal SceneObject _neckSelectIndicator = null!;
    internal PawnInfoStatSimpleElementWidget _attackInfo = null!;
    internal PawnInfoStatSimpleElementWidget _defenseInfo = null!;
    internal PawnInfoStatSimpleElementWidget _magicSkillInfo = null!;
    internal SceneObject _attackInfoGo = null!;
    internal SceneObject _defenseInfoGo = null!;
    internal SceneObject _magicSkillInfoGo = null!;

    /// <summary>
    /// Each call of RefreshStatsForPawn adds three subscriptions here, and nothing is taken out
    /// until DisposeM clears the bundle.
    /// </summary>
    private CancelBundle _statCancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        Cancels += m.Owner.VirtualPawn.OnNewPawn.Subscribe(RefreshStatsForPawn);
        // The subscription above deals with pawns announced later; this direct call fills the rows
        // for the pawn that is already there.
        RefreshStatsForPawn(m.Owner.VirtualPawn.Pawn);
    }

    // Every pawn seen while the screen is open stays heard until it ends. The pawn a rebuild replaces is let go, and
    // its stats fall back, before the new one is announced, so the new pawn's totals are the last the rows are given.
    private void RefreshStatsForPawn(IPawnChassis pawn)
    {
        var stats = pawn.Stats;
        // A change event brings a plain value, so it is wrapped with Some. Get, further down,
        // returns an option itself, which is empty when the pawn lacks the stat.
        _statCancels += stats
            .GetChangeEvent(CommonStat.AttackPower)
            .Subscribe(change => OnAttackChanged(change.New.Some()));
        _statCancels += stats
            .GetChangeEvent(CommonStat.DefensePower)
            .Subscribe(change => OnDefenseChanged(change.New.Some()));
        _statCancels += stats
            .GetChangeEvent(CommonStat.MagicSkill)
            .Subscribe(change => OnMagicSkillChanged(change.New.Some()));
        // The first fill. Without these three calls the rows would keep their former content until
        // a stat next changed.
        OnAttackChanged(stats.Get(CommonStat.AttackPower));
        OnDefenseChanged(stats.Get(CommonStat.DefensePower));
        OnMagicSkillChanged(stats.Get(CommonStat.MagicSkill));
    }

    /// <summary>
    /// Both the row and its box are passed, because Show switches the box on or off and sets the
    /// row only when there is a value model for it.
    /// </summary>
    private void OnAttackChanged(Option<IntStatValue> value) =>
        PlayerEquipStatRows.Show(
            IntMf,
            _locRepo,
            _attackInfo,
            _attackInfoGo,
            AppLocKey.CombatPrimaryStat_Attack,
            _appResourceRepo.Sprites.IconStatAttack,
            value
        );

    private void OnDefenseChanged(Option<IntStatValue> value) =>
        PlayerEquipStatRows.Show(
            IntMf,
            _locRepo,
            _defenseInfo,
            _defenseInfoGo,
            AppLocKey.CombatPrimaryStat_Defense,
            _appResourceRepo.Sprites.IconStatDefense,
            value
        );

    private void OnMagicSkillChanged(Option<IntStatValue> value) =>
        PlayerEquipStatRows.Show(
            IntMf,
            _locRepo,
            _magicSkillInfo,
            _magicSkillInfoGo,
            AppLocKey.CombatPrimaryStat_MagicSkill,
            _appResourceRepo.Sprites.IconStatMagicSkill,
            value
        );

    protected override void OnWake()
    {
        base.OnWake();
        // The order is that of the numbers 0 to 3 given to Gear in SetUpCategories: wand, book,
        // ring, neck. Change both together.
        _slotSelectIndicators =
        [
            _wandSelectIndicator,
            _bookSelectIndicator,
            _ringSelectIndicator,
            _neckSelectIndicator,
        ];
    }

    protected override PlayerInventoryDrawerWidget.Category[] SetUpCategories()
    {
        // The amulet is called neck in the footprint, the indicator, the label and SlotContent,
        // but Amulet in GearSlot; all of them mean the fourth slot.
        BuildSlot(_wandFootprint, GearSlot.Wand);
        BuildSlot(_bookFootprint, GearSlot.Book);
        BuildSlot(_ringFootprint, GearSlot.Ring);
        BuildSlot(_neckFootprint, GearSlot.Amulet);
        var sprites = _appResourceRepo.Sprites;
        return
        [
            Gear(AppLocKey.Item_GearWandPlural, WandCatLabel, sprites.WandIcon, SlotContent.Wand, 0),
            Gear(AppLocKey.Item_GearBookPlural, BookCatLabel, sprites.BookIcon, SlotContent.Book, 1),
            Gear(AppLocKey.Item_GearRingPlural, RingCatLabel, sprites.RingIcon, SlotContent.Ring, 2),
            Gear(AppLocKey.Item_GearAmuletPlural, NeckCatLabel, sprites.AmuletIcon, SlotContent.Neck, 3),
        ];
    }

    protected override void DisposeM()
    {
        // The subscriptions go first, so that a late stat change cannot set a row that has already
        // ended.
        _statCancels.Clear();
        _attackInfo.End();
        _defenseInfo.End();
        _magicSkillInfo.End();
        base.DisposeM();
    }

    private PlayerInventoryDrawerWidget.Category Gear(
        string key,
        string label,
        AppSprite icon,
        SlotContent kind,
        int indicator
    ) => Category(key, label, icon.Val.SomeNotNull(), false, indicator, args => OnGearWithSlotSelected(kind, args));

    private PlayerInventoryDrawerWidget.CategoryOnSelectResults OnGearWithSlotSelected(
        SlotContent slot,
        PlayerInventoryDrawerWidget.CategoryOnSelectArgs args
    )
    {
        ClearCurrentDrag();
        // The title is the plural name of the first slot that takes this content, so it differs
        // from category to category. Content that fits no slot falls back to the general gear
        // title.
        SetTitle(
            slot.GetFirstPossibleSlot().HasValOut(out var first)
                ? _locRepo.Get(first.GetPluralLoc(), [])
                : _locRepo.GetAsEngineKey(AppLocKey.Item_Gear, [])
        );
        return new(GetInventoryDrawerContentsFor<Equipment>(item => item.AllowedSlot == slot));
    }

    /// <summary>Every piece of gear at once; no category of the tab lists them so.</summary>
    private PlayerInventoryDrawerWidget.CategoryOnSelectResults OnGearAllSelected(
        PlayerInventoryDrawerWidget.CategoryOnSelectArgs args
    )
    {
        ClearCurrentDrag();
        SetTitle(_locRepo.GetAsEngineKey(AppLocKey.Item_Gear, []));
        // No filter is passed, so the list is not narrowed to one slot as it is in
        // OnGearWithSlotSelected.
        return new(GetInventoryDrawerContentsFor<Equipment>());
    }
}
