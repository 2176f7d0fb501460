/*
 * Draws a battle's random numbers from one generator. The float and vector rolls build on the roll
 * from 0 to 1, while the whole-number roll asks the generator directly.
 */
namespace Vexar.Core.Encounter;

/// <summary>Rolls in ten thousand steps. Unless given a generator, it repeats with the engine's seed.</summary>
public sealed class EncounterNormalizedRollProvider(Random rand) : IEncounterNormalizedRollProvider
{
    private readonly int _randMaxVal = 10000;
    private readonly float _randMult = 0.0001f;
    private readonly Random _rand = rand;

    public EncounterNormalizedRollProvider()
        : this(new Random(Rand.Source.Next())) { }

    /// <summary>
    /// Next excludes its upper bound, so the steps run from 0 to 9999 and the highest result is
    /// about 0.9999.
    /// </summary>
    public float Roll0To1() => _rand.Next(_randMaxVal) * _randMult;

    public float RollNeg1To1() => Roll0To1() * 2 - 1;

    /// <summary>
    /// The added one makes the maximum reachable: Roll(0, 100) has 101 possible results.
    /// </summary>
    public int Roll(int inclusiveMin, int inclusiveMax) => _rand.Next(inclusiveMin, inclusiveMax + 1);

    public float Roll(float inclusiveMin, float inclusiveMax) =>
        inclusiveMin + (inclusiveMax - inclusiveMin) * Roll0To1();

    public Vector3 Roll(Vector3 inclusiveMin, Vector3 inclusiveMax) =>
        new(
            Roll(inclusiveMin.X, inclusiveMax.X),
            Roll(inclusiveMin.Y, inclusiveMax.Y),
            Roll(inclusiveMin.Z, inclusiveMax.Z)
        );
}
