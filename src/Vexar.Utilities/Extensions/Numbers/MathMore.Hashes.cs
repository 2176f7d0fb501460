namespace Vexar.Utilities;

// Identifiers and seeds are built from these, so their results must never change.
public static partial class MathMore
{
    public static int HashTwo(int a, int b) => unchecked(a * 31 + b + 16337);

    public static int HashTwo(float a, float b) => TruncateHash((a + 851) * 37 + b);

    public static int HashMany(params ReadOnlySpan<int> set)
    {
        if (set.IsEmpty)
            return 0;
        var hash = set[0];
        foreach (var next in set[1..])
            hash = HashTwo(hash, next);
        return hash;
    }

    public static int HashMany(params ReadOnlySpan<float> set)
    {
        if (set.Length < 2)
            return set.IsEmpty ? 0 : TruncateHash(set[0]);
        var hash = HashTwo(set[0], set[1]);
        foreach (var next in set[2..])
            hash = HashTwo(hash, next);
        return hash;
    }

    // A plain cast would saturate at both ends; whatever does not fit is the smallest integer.
    private static int TruncateHash(float value) => MathF.Abs(value) < -(float)int.MinValue ? (int)value : int.MinValue;
}
