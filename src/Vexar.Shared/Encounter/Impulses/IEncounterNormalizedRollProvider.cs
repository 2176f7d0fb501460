namespace Vexar.Core.Encounter;

/// <summary>The dice of a battle.</summary>
[ResolvableAsStatic]
public interface IEncounterNormalizedRollProvider
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    float Roll0To1();

    /// <summary>From -1 up to, but not including, 1.</summary>
    float RollNeg1To1();
    int Roll(int inclusiveMin, int inclusiveMax);
    float Roll(float inclusiveMin, float inclusiveMax);
    Vector3 Roll(Vector3 inclusiveMin, Vector3 inclusiveMax);
}
