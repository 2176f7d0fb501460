namespace Vexar.Utilities;

/// <summary>A weighted table. The order of its entries decides which one a roll falls on.</summary>
public interface ISpawnTable<T, TSpawn>
    where TSpawn : ISpawnWithSubject<T>
{
    TSpawn[] Spawns { get; }
}
