/*
 * Works out a pool's new value after a heal; the poise and ward overloads turn their impulse into
 * a HealImpulse and go through the same switch.
 */
namespace Vexar.Core.Encounter;

/// <summary>The arithmetic that health, poise and ward heals share.</summary>
internal static class PoolHealing
{
    /// <summary>
    /// For a pool of 40 out of 200, an amount of 0.25 and a multiplier of 2, PercentOfMaxHealth
    /// adds 100, while UpToPercentOfMaxHealth ignores the multiplier and lifts the pool to 50.
    /// </summary>
    public static IntWithMaxStatValue Healed(this IntWithMaxStatValue pool, HealImpulse heal, float inMulti) =>
        heal.Protocol switch
        {
            HealImpulse.HealProtocol.FlatAmount => pool.WithDelta(Round(inMulti * heal.HealAmount)),
            HealImpulse.HealProtocol.PercentOfMaxHealth => pool.WithDelta(Round(inMulti * heal.HealAmount * pool.Max)),
            HealImpulse.HealProtocol.UpToPercentOfMaxHealth => pool with
            {
                Current = Math.Max(pool.Current, Round(heal.HealAmount * pool.Max)),
            },
            _ => Unhandled.Case(nameof(PoolHealing), heal.Protocol, pool),
        };

    // The three protocols list the same choices in the same order.
    public static IntWithMaxStatValue Healed(this IntWithMaxStatValue pool, HealPoiseImpulse heal, float inMulti) =>
        pool.Healed(
            new HealImpulse(heal.HealPoiseAmount, (HealImpulse.HealProtocol)heal.Protocol, heal.IsScalable),
            inMulti
        );

    /// <summary>
    /// The cast goes by number, so reordering either enum would silently pick another case.
    /// </summary>
    public static IntWithMaxStatValue Healed(this IntWithMaxStatValue pool, HealWardImpulse heal) =>
        pool.Healed(
            new HealImpulse(heal.HealWardAmount, (HealImpulse.HealProtocol)heal.Protocol, heal.IsScalable),
            inMulti: 1
        );

    private static int Round(float amount) => (int)MathF.Round(amount);
}
