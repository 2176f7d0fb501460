namespace Vexar.Core.Encounter;

/// <summary>An amount out of a maximum, such as a lifetime.</summary>
public readonly record struct FloatWithMaxStatValue(float Current, float Max)
{
    public static readonly FloatWithMaxStatValue Zero = new(0, 0);
    public static readonly FloatWithMaxStatValue ZeroOutOfOne = new(0, 1);
    public static readonly FloatWithMaxStatValue OneOutOfOne = new(1, 1);

    public float Percent => Current / Max;

    public override string ToString() => $"{(int)MathF.Floor(Current)}/{(int)MathF.Floor(Max)}";
}
