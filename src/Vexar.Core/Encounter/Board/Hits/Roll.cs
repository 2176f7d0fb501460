namespace Vexar.Core.Encounter;

/// <summary>A range of whole numbers from which an amount is rolled.</summary>
public record struct Roll(int Min, int Max)
{
    public static readonly Roll Zero = new(0, 0);

    public readonly float Average => Min + (Max - Min) * 0.5f;

    /// <summary>Widens the range about its centre, by half its width at each end and by a percentage more, but not below zero.</summary>
    public readonly Roll GetWithChaos(float chaos)
    {
        var spread = (1 + chaos * 0.01f) * (Max - Min) * 0.5f;
        var low = Min - spread;
        return new((int)Math.Round(MathF.Max(low, 0)), (int)Math.Round(Max + spread + MathF.Min(low, 0)));
    }

    /// <summary>Scales both ends, keeping each at least <paramref name="min"/> away from zero.</summary>
    public readonly Roll ScalarMultWithMinVal(float scale, float min) =>
        new((int)(Min * scale).MaxAbs(min), (int)(Max * scale).MaxAbs(min));

    /// <summary>Truncates, so only a roll of exactly 1 reaches the top.</summary>
    public readonly int ValueFromNormalizedRoll(float normalizedRoll) => Min + (int)((Max - Min) * normalizedRoll);

    public static Roll operator *(Roll roll, float scale) => new((int)(roll.Min * scale), (int)(roll.Max * scale));

    public static Roll operator +(Roll roll, float amount) => new((int)(roll.Min + amount), (int)(roll.Max + amount));

    public override readonly int GetHashCode() => MathMore.HashTwo(Min, Max);

    public override readonly string ToString() => $"{Min}-{Max}";
}
