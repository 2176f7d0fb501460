namespace Vexar.Utilities;

// Identifiers and seeds are built from these, so their results must never change.
public static partial class MathMore
{
    public static int HashTwo(int a, int b) => unchecked(a * 31 + b + 16337);

    public static int HashTwo(float a, float b) => TruncateHash((a + 851) * 37 + b);

    public static int HashMany(int[] set)
    {
        if (set.Length == 0)
            return 0;
        var hash = set[0];
        for (var i = 1; i < set.Length; i++)
            hash = HashTwo(hash, set[i]);
        return hash;
    }

    public static int HashMany(float[] set)
    {
        if (set.Length < 2)
            return set.Length == 0 ? 0 : TruncateHash(set[0]);
        var hash = HashTwo(set[0], set[1]);
        for (var i = 2; i < set.Length; i++)
            hash = HashTwo(hash, set[i]);
        return hash;
    }

    // A plain cast would saturate at both ends; whatever does not fit is the smallest integer.
    private static int TruncateHash(float value) => MathF.Abs(value) < -(float)int.MinValue ? (int)value : int.MinValue;
}
