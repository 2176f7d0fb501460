namespace Vexar.Core.Content;

/// <summary>What the character has seen, claimed and allocated in the tree.</summary>
public sealed class CharacterAscensionBlockModel
{
    public OId<CharacterAscensionBlockModel> Id { get; set; } = new("");
    public AscensionPos HomePos { get; set; }
    public bool HasHomePos { get; set; }
    public AscensionPos[] SeenPos { get; set; } = [];
    public AscensionPos[] ClaimedPos { get; set; } = [];
    public AscensionVertexId[] VertexAllocations { get; set; } = [];
    public AscensionLocationEdge[] EdgeAllocations { get; set; } = [];
}
