namespace Vexar.Core.Encounter;

/// <summary>The kinds of crystal that may spawn, by weight.</summary>
public sealed class ManaCrystalSpawnTable : ISpawnTable<Id<ManaCrystal>, ManaCrystalSpawn>
{
    public ManaCrystalSpawnTable() { }

    public ManaCrystalSpawnTable(ManaCrystalSpawn[] spawns) => Spawns = spawns;

    public ManaCrystalSpawn[] Spawns { get; set; } = [];
}
