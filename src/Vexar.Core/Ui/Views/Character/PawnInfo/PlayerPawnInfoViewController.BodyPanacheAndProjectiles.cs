/*
 * Builds three groups of stat rows and adds them to _contentRect under a single Misc title. Stats,
 * icons, colours and game constants all arrive in the FillState. Each stat is paired with a base
 * value to make a row, rows are gathered into collections, and the collections go through Present,
 * whose result decides whether anything is added at all.
 */
namespace Vexar.Core.Ui;

// The last blocks: the character's size and step, its panache and its projectiles.
public partial class PlayerPawnInfoViewController
{
    private void AddBodyPanacheAndProjectileBlocks(FillState fill)
    {
        var (stats, sprites, constants, palette, h) = fill;
        // The two rows have different bases: size is set against 1 and step force against 0.1.
        // That 0.1 is a literal here, not read from the constants, so a new base for step force
        // has to be entered on this row.
        var character = GetStatCollection(
            L(AppLocKey.CombatCharacterStat_Title),
            sprites.IconStatGroupAnatomy.Val,
            palette.StatGroupAnatomy,
            [
                _floatMf.GetGroupM(
                    L(AppLocKey.CombatCharacterStat_Size),
                    stats.Get(CommonStat.AnatomyScale),
                    FloatStatValue.One,
                    h,
                    default
                ),
                _floatMf.GetGroupM(
                    L(AppLocKey.CombatCharacterStat_StepForce),
                    stats.Get(CommonStat.StepForce),
                    new FloatStatValue(0.1f),
                    h,
                    default
                ),
            ]
        );
        // The limit is set against zero, while the decay base is read from the constants on each
        // fill and so follows the manifest without an edit here.
        var panache = GetStatCollection(
            L(AppLocKey.CombatPanacheStat_Title),
            sprites.IconStatGroupPanache.Val,
            palette.StatGroupPanache,
            [
                _intWithMaxMf.GetGroupM(
                    L(AppLocKey.CombatPanacheStat_Limit),
                    stats.Get(CommonStat.Panache),
                    IntWithMaxStatValue.Zero,
                    h,
                    default
                ),
                _floatPerSecondMf.GetGroupM(
                    L(AppLocKey.CombatPanacheStat_Decay),
                    stats.Get(CommonStat.PanacheDecayPerTick),
                    new FloatStatValue(constants.BasePanacheDecayPerTick),
                    h,
                    default
                ),
            ]
        );
        // Speed is a multiplier, so its neutral base is one. The other two stats are amounts added
        // on top, so theirs is zero.
        var projectiles = GetStatCollection(
            L(AppLocKey.CombatProjectileStat_Title),
            sprites.IconStatGroupProjectiles.Val,
            palette.StatGroupProjectiles,
            [
                _multiplierPercentMf.GetGroupM(
                    L(AppLocKey.CombatProjectileStat_Speed),
                    stats.Get(CommonStat.ProjectilesSpeedMulti),
                    MultiplierStatValue.One,
                    h,
                    default
                ),
                _intMf.GetGroupM(
                    L(AppLocKey.CombatProjectileStat_ExtraCount),
                    stats.Get(CommonStat.ProjectilesAddedCount),
                    IntStatValue.Zero,
                    h,
                    default
                ),
                _intMf.GetGroupM(
                    L(AppLocKey.CombatProjectileStat_ExtraPierce),
                    stats.Get(CommonStat.ProjectilesAddedPierce),
                    IntStatValue.Zero,
                    h,
                    default
                ),
            ]
        );
        // Built in one order and laid out in the other, the projectiles first.
        var collections = Present([projectiles, panache, character]);
        // Checked before the title is added, so that a pawn with nothing to show here gets neither
        // a bare heading nor a stray gap.
        if (collections.Length == 0)
            return;
        AddTitle(_contentRect, L(AppLocKey.CombatStatCat_Misc_Title));
        AddStatGroupLayout(_contentRect, collections);
        AddBigSpace(_contentRect);
    }
}
