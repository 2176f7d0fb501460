/*
 * Holds only how the receiver is to die; with no amount in it, there is nothing to scale.
 */
namespace Vexar.Core.Encounter;

/// <summary>Kills the receiver.</summary>
public record struct DieImpulse(DeathParams Death) : IEncounterImpulse
{
    public static readonly DieImpulse Default = new(DeathParams.Default);
    public static readonly DieImpulse DefaultGibInsta = new(DeathParams.DefaultGibInsta);

    public override string ToString() => $"die '{Death}'";
}
