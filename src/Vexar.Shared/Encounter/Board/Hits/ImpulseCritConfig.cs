namespace Vexar.Core.Encounter;

/// <summary>Whether one impulse of a critical hit is multiplied with it.</summary>
public record struct ImpulseCritConfig(CritMode Mode)
{
    public static readonly ImpulseCritConfig DefaultAllow = new(CritMode.Allow);
    public static readonly ImpulseCritConfig Ignored = new(CritMode.Ignore);
}
