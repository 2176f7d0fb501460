namespace Vexar.Core.App;

/// <summary>Names a layer of pools, and is known by the stable hash of its name.</summary>
public readonly struct PoolLayerKey
{
    public readonly string Name;

    public readonly int Id;

    public PoolLayerKey(string name) => (Name, Id) = (name, name.GetStableHash());

    public override bool Equals(object? obj) => obj is PoolLayerKey other && Name == other.Name && Id == other.Id;

    public override int GetHashCode() => Id;
}
