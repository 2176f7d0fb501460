namespace Vexar.Core.Encounter;

/// <summary>A hit's chance of being critical and what that multiplies it by, before anyone's stats count.</summary>
public record struct HitCritConfig(CritMode Mode, float Chance, float Mult)
{
    public static readonly HitCritConfig Ignored = new(CritMode.Ignore, 0, 1);
    public static readonly HitCritConfig DefaultAllow = new(CritMode.Allow, 0.05f, 2);

    public override readonly string ToString() => $"{Mode} {Chance}% {Mult}x";
}
