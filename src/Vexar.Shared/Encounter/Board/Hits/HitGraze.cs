namespace Vexar.Core.Encounter;

/// <summary>Whether a hit only grazed its receiver, and how much of it is left.</summary>
public readonly record struct HitGraze(float GrazeMulti, bool IsGraze)
{
    public static readonly HitGraze Fresh = new(1, false);

    public override string ToString() => $"x{GrazeMulti} ({(IsGraze ? "GRAZED" : "NO GRAZE")})";
}
