namespace Vexar.Core.Encounter;

/// <summary>How a hit's roll for a critical strike came out.</summary>
public readonly record struct HitCrit(float Chance, float Mult, float Roll, bool IsCrit)
{
    public static readonly HitCrit Fresh = new(0, 1, 0, false);
}
