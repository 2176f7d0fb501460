/*
 * Carries one crystal's weight in parts, so that flat and multiplied changes can arrive in any
 * order and are only combined when the weight is read. ApplyAdd returns a changed copy and leaves
 * the original as it was, so callers must store the result.
 */
namespace Vexar.Core.Encounter;

/// <summary>The weight of one kind of crystal in a spawn table.</summary>
public readonly record struct ManaCrystalSpawn : ISpawnWithSubject<Id<ManaCrystal>>
{
    [JsonConstructor]
    public ManaCrystalSpawn(Id<ManaCrystal> spawnSubject, float baseRelativeFrequency) =>
        (SpawnSubject, Base) = (spawnSubject, baseRelativeFrequency);

    public Id<ManaCrystal> SpawnSubject { get; init; }
    public int CanSpawnPreventions { get; init; }
    public float Base { get; init; }
    public float MultBonus { get; init; } = 1;
    public float MultMalus { get; init; } = 1;
    public float AddBonus { get; init; }

    public bool IsValid => SpawnSubject.IsValid;
    /// <summary>
    /// Flat bonus lies outside the multipliers: Base 10, MultBonus 1.5, MultMalus 2 and AddBonus 3
    /// give 3 + 10 * 1.5 / 2 = 10.5. Both multipliers count as at least 1, so a default struct,
    /// where they are 0, never divides by zero.
    /// </summary>
    public float RelativeFrequency =>
        CanSpawnPreventions > 0 ? 0 : AddBonus + Base * MathF.Max(MultBonus, 1) / MathF.Max(MultMalus, 1);

    public ManaCrystalSpawn ApplyAdd(float delta, StatAddMode addMode)
    {
        switch (addMode)
        {
            case StatAddMode.AddToBase:
                // Floor rounds towards minus infinity: a delta of 0.5 adds 0, while -0.5 takes
                // away 1.
                return this with { Base = Base + MathF.Floor(delta) };
            case StatAddMode.AddPostMult:
                return this with { AddBonus = AddBonus + MathF.Floor(delta) };
            case StatAddMode.AddBonus:
                // A negative delta grows the divisor instead of shrinking the bonus: -0.5 takes
                // MultMalus from 1 to 1.5.
                return delta > 0
                    ? this with
                    {
                        MultBonus = MultBonus + delta,
                    }
                    : this with
                    {
                        MultMalus = MultMalus - delta,
                    };
            case StatAddMode.AddMalus:
                return ApplyAdd(-delta, StatAddMode.AddBonus);
            default:
                Log.Error($"ManaCrystalSpawn::ApplyAdd could not handle {nameof(StatAddMode)} '{addMode}'");
                return this;
        }
    }
}
