/*
 * Hashes a layer's name once, at construction, so that lookups by this key reuse the stored
 * number.
 */
namespace Vexar.Core.Map;

/// <summary>Names a layer of pins.</summary>
public readonly record struct MapPinLayerKey(string Name)
{
    public static readonly MapPinLayerKey Invalid = new("INVALID");

    public int Hash { get; } = (Name ?? "").GetStableHash();

    public override int GetHashCode() => Hash;

    public override string ToString() => Name ?? "";
}
