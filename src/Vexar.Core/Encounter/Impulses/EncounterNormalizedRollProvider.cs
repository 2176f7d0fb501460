namespace Vexar.Core.Encounter;

/// <summary>Rolls in ten thousand steps. Unless given a generator, it repeats with the engine's seed.</summary>
public sealed class EncounterNormalizedRollProvider(Random rand) : IEncounterNormalizedRollProvider
{
    private const int Steps = 10000;
    private const float StepSize = 1f / Steps;

    public EncounterNormalizedRollProvider()
        : this(new Random(Rand.Source.Next())) { }

    public float Roll0To1() => rand.Next(Steps) * StepSize;

    public float RollNeg1To1() => Roll0To1() * 2 - 1;

    public int Roll(int inclusiveMin, int inclusiveMax) => rand.Next(inclusiveMin, inclusiveMax + 1);

    public float Roll(float inclusiveMin, float inclusiveMax) =>
        inclusiveMin + (inclusiveMax - inclusiveMin) * Roll0To1();

    public Vector3 Roll(Vector3 inclusiveMin, Vector3 inclusiveMax) =>
        new(
            Roll(inclusiveMin.X, inclusiveMax.X),
            Roll(inclusiveMin.Y, inclusiveMax.Y),
            Roll(inclusiveMin.Z, inclusiveMax.Z)
        );
}
