namespace Vexar.Core.Encounter;

/// <summary>Lets a rule keep one changing share in a stat's bonus. A pawn without the stat gets no share.</summary>
internal static class StatBonuses
{
    public static void ReplaceBonus(this StatBlock stats, StatKey<IntStatValue> key, ref float share, float newShare)
    {
        if (stats.Get(key, out var value))
            stats.Set(key, value.ChangeDelta(share, newShare, StatAddMode.AddBonus, out share));
    }

    public static void ReplaceBonus(
        this StatBlock stats,
        StatKey<MultiplierStatValue> key,
        ref float share,
        float newShare
    )
    {
        if (stats.Get(key, out var value))
            stats.Set(key, value.ChangeDelta(share, newShare, MultiplierStatAddMode.AddBonus, out share));
    }
}
