/*
 * Forwards each roll to an inner provider that Seed replaces with one built on a fresh Random, so
 * equal seeds followed by the same calls in the same order give the same rolls.
 */
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>The encounter's dice, thrown again from a seed at the start of every fight.</summary>
internal sealed class SeededRolls : IEncounterNormalizedRollProvider
{
    /// <summary>
    /// Rolls made before the first Seed come from seed 0.
    /// </summary>
    private EncounterNormalizedRollProvider _dice = new(new Random(0));

    public void Seed(int seed) => _dice = new(new Random(seed));

    public float Roll0To1() => _dice.Roll0To1();

    public float RollNeg1To1() => _dice.RollNeg1To1();

    public int Roll(int inclusiveMin, int inclusiveMax) => _dice.Roll(inclusiveMin, inclusiveMax);

    public float Roll(float inclusiveMin, float inclusiveMax) => _dice.Roll(inclusiveMin, inclusiveMax);

    public Vector3 Roll(Vector3 inclusiveMin, Vector3 inclusiveMax) => _dice.Roll(inclusiveMin, inclusiveMax);
}
