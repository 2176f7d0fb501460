namespace Vexar.Core.Encounter;

/// <summary>Makes clash tests that give 1 for a pawn without the stat.</summary>
public static class ClashTestExtensions
{
    public static IntClashTest GetAttackTest(this StatKey<IntStatValue> key, int testVs, float min, float max) =>
        new(key, testVs, IsKeyAttack: true, MissingKeyFallbackVal: 1, min, max);

    public static IntClashTest GetDefenseTest(this StatKey<IntStatValue> key, int testVs, float min, float max) =>
        key.GetAttackTest(testVs, min, max) with
        {
            IsKeyAttack = false,
        };
}
