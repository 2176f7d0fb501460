namespace Vexar.Core.Encounter;

/// <summary>The weighted table from which a pawn's mana crystals are drawn.</summary>
public readonly record struct ManaSpawnTableStatValue(ManaCrystalSpawn[] Spawns)
{
    public ManaCrystalSpawn[] Spawns
    {
        get => field ?? [];
        init;
    } = Spawns;

    /// <summary>Reweighs the given kinds in a copy, because the entries often belong to loaded content.</summary>
    public ManaSpawnTableStatValue ApplyAdd(float delta, StatAddMode addMode, Id<ManaCrystal>[] validManas) =>
        validManas.Length == 0 || Spawns.Length == 0
            ? this
            : new(
                Array.ConvertAll(
                    Spawns,
                    spawn => validManas.Contains(spawn.SpawnSubject) ? spawn.ApplyAdd(delta, addMode) : spawn
                )
            );

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;
}
