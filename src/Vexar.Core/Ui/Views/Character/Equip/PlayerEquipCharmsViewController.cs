/*
 * Adds the charm slots, one drawer category and three stat rows to the base equip view. Set
 * listens for new pawns on the owner's virtual pawn and shows the current one, and both ways lead
 * to RefreshStatsForPawn. That method subscribes to the three stats and then reads them, and each
 * handler passes its value to PlayerEquipStatRows.Show. Stat subscriptions gather in _statCancels,
 * which DisposeM clears.
 */
namespace Vexar.Core.Ui;

/// <summary>The charm tab: four charm slots, which open with the character's level, and the battle stats.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerEquipCharmsViewController : PlayerEquipViewController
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

    /// <summary>
    /// Held apart from Cancels, as it gains three subscriptions with each pawn and is cleared by
    /// this class itself.
    /// </summary>
    private CancelBundle _statCancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        Cancels += m.Owner.VirtualPawn.OnNewPawn.Subscribe(RefreshStatsForPawn);
        // Fills the rows from the pawn at hand, without waiting for the next OnNewPawn.
        RefreshStatsForPawn(m.Owner.VirtualPawn.Pawn);
    }

    // Every pawn seen while the screen is open stays heard until it ends. The pawn a rebuild replaces is let go, and
    // its stats fall back, before the new one is announced, so the new pawn's totals are the last the rows are given.
    private void RefreshStatsForPawn(IPawnChassis pawn)
    {
        var stats = pawn.Stats;
        // The handlers take an option, so the new value from the event is wrapped before it is
        // passed on.
        _statCancels += stats
            .GetChangeEvent(CommonStat.AttackPower)
            .Subscribe(change => OnAttackChanged(change.New.Some()));
        _statCancels += stats
            .GetChangeEvent(CommonStat.DefensePower)
            .Subscribe(change => OnDefenseChanged(change.New.Some()));
        _statCancels += stats
            .GetChangeEvent(CommonStat.MagicSkill)
            .Subscribe(change => OnMagicSkillChanged(change.New.Some()));
        // The events tell only of changes, so the present values are read once here. Without this
        // the rows could keep an earlier pawn's numbers until a stat moved.
        OnAttackChanged(stats.Get(CommonStat.AttackPower));
        OnDefenseChanged(stats.Get(CommonStat.DefensePower));
        OnMagicSkillChanged(stats.Get(CommonStat.MagicSkill));
    }

    /// <summary>
    /// The three handlers differ only in row, label and icon. Another stat would need a handler
    /// like this, a subscription and a first read in RefreshStatsForPawn, and an End in DisposeM.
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
        // Listed in the order in which SetUpCategories builds the slots, first to fourth; keep the
        // two in step.
        _slotSelectIndicators =
        [
            _slot0SelectIndicator,
            _slot1SelectIndicator,
            _slot2SelectIndicator,
            _slot3SelectIndicator,
        ];
    }

    protected override PlayerInventoryDrawerWidget.Category[] SetUpCategories()
    {
        // The slots are built as a side effect of supplying the categories, so this is no plain
        // getter and a further call would build them again.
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
        // The subscriptions go before the rows are ended, so a stat change during the teardown
        // cannot write to an ended row.
        _statCancels.Clear();
        _attackInfo.End();
        _defenseInfo.End();
        _magicSkillInfo.End();
        base.DisposeM();
    }

    private PlayerInventoryDrawerWidget.CategoryOnSelectResults OnCharmsSelected(
        PlayerInventoryDrawerWidget.CategoryOnSelectArgs args
    )
    {
        // Lets go of a drag in progress before the drawer is given its new contents.
        ClearCurrentDrag();
        SetTitle(_locRepo.GetAsEngineKey(AppLocKey.Item_GearCharm, []));
        return new(GetInventoryDrawerContentsFor<Charm>());
    }
}
