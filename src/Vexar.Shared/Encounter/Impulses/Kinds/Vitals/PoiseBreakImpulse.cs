/*
 * Carries one flag, false in the default, which the text does not show.
 */
namespace Vexar.Core.Encounter;

/// <summary>Takes all poise at once.</summary>
public record struct PoiseBreakImpulse(bool IsCancelled) : IEncounterImpulse
{
    public static readonly PoiseBreakImpulse Default = new(false);

    public override string ToString() => "instantly break poise";
}
