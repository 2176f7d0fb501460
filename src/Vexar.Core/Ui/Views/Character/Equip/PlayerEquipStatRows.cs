namespace Vexar.Core.Ui;

/// <summary>
/// The three battle stats under the gear and charm tabs, which follow the character's fight pawn: a change of
/// equipment makes a new pawn, and the rows read it.
/// </summary>
public sealed class PlayerEquipStatRows(ILocRepo locRepo, IAppSpriteRepo sprites, IntStatWidgetMFactory factory)
{
    private CancelBundle _statCancels = new();

    public PawnInfoStatSimpleElementWidget Attack { get; set; } = null!;
    public PawnInfoStatSimpleElementWidget Defense { get; set; } = null!;
    public PawnInfoStatSimpleElementWidget MagicSkill { get; set; } = null!;

    // The boxes that hold the rows, which are put away while the pawn lacks their stat.
    public SceneObject AttackGo { get; set; } = null!;
    public SceneObject DefenseGo { get; set; } = null!;
    public SceneObject MagicSkillGo { get; set; } = null!;

    public CancelToken Follow(ICharacter owner)
    {
        var token = owner.VirtualPawn.OnNewPawn.Subscribe(RefreshStatsForPawn);
        RefreshStatsForPawn(owner.VirtualPawn.Pawn);
        return token;
    }

    public void RefreshStatsForPawn(IPawnChassis pawn)
    {
        // Only the newest pawn counts: an old one's stats fall back as its rules end, and would show through.
        _statCancels.Clear();
        var stats = pawn.Stats;
        _statCancels += stats
            .GetChangeEvent(CommonStat.AttackPower)
            .Subscribe(change => OnAttackChanged(change.New.Some()));
        _statCancels += stats
            .GetChangeEvent(CommonStat.DefensePower)
            .Subscribe(change => OnDefenseChanged(change.New.Some()));
        _statCancels += stats
            .GetChangeEvent(CommonStat.MagicSkill)
            .Subscribe(change => OnMagicSkillChanged(change.New.Some()));
        OnAttackChanged(stats.Get(CommonStat.AttackPower));
        OnDefenseChanged(stats.Get(CommonStat.DefensePower));
        OnMagicSkillChanged(stats.Get(CommonStat.MagicSkill));
    }

    public void OnAttackChanged(Option<IntStatValue> value) =>
        Show(Attack, AttackGo, AppLocKey.CombatPrimaryStat_Attack, sprites.IconStatAttack, value);

    public void OnDefenseChanged(Option<IntStatValue> value) =>
        Show(Defense, DefenseGo, AppLocKey.CombatPrimaryStat_Defense, sprites.IconStatDefense, value);

    public void OnMagicSkillChanged(Option<IntStatValue> value) =>
        Show(MagicSkill, MagicSkillGo, AppLocKey.CombatPrimaryStat_MagicSkill, sprites.IconStatMagicSkill, value);

    public void End()
    {
        _statCancels.Clear();
        Attack.End();
        Defense.End();
        MagicSkill.End();
    }

    private void Show(
        PawnInfoStatSimpleElementWidget row,
        SceneObject container,
        string key,
        AppSprite icon,
        Option<IntStatValue> value
    )
    {
        var model = factory.GetSimpleM(
            locRepo.GetAsEngineKey(key),
            icon.Val,
            value,
            new IntStatValue(100),
            false,
            null
        );
        container.SetActive(model.HasVal);
        if (model.HasValOut(out var m))
            row.Set(m);
    }
}
