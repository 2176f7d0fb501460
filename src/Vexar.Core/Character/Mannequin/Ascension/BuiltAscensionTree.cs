namespace Vexar.Core.Character;

/// <summary>As much of the ascension tree as has been generated. It only grows.</summary>
public sealed class BuiltAscensionTree
{
    public List<BuiltAscensionLocation> Locations { get; } = [];
    public Dictionary<AscensionPos, BuiltAscensionLocation> LocationsById { get; } = [];
    public List<AscensionLocationEdge> Edges { get; } = [];
    public HashSet<AscensionPos> Bounds { get; } = [];

    public Option<BuiltAscensionLocation> TryGetLocation(AscensionPos pos) =>
        LocationsById.GetValueOrDefault(pos).Some();
}
