namespace Vexar.Core.Content;

/// <summary>What the character has seen, claimed and allocated in the tree.</summary>
public sealed class CharacterAscensionBlockModel
{
    public CharacterAscensionBlockModel() { }

    public CharacterAscensionBlockModel(
        AscensionPos homePos,
        bool hasHomePos,
        AscensionPos[] seenPos,
        AscensionPos[] claimedPos,
        AscensionVertexId[] vertexAllocations,
        AscensionLocationEdge[] edgeAllocations
    ) =>
        (HomePos, HasHomePos, SeenPos, ClaimedPos, VertexAllocations, EdgeAllocations) = (
            homePos,
            hasHomePos,
            seenPos,
            claimedPos,
            vertexAllocations,
            edgeAllocations
        );

    // An empty id, not none: an id is written as its bare text, and a none id would be written as null, which reads
    // back as no id at all and leaves the kept allocation unreadable.
    public OId<CharacterAscensionBlockModel> Id { get; set; } = new("");
    public AscensionPos HomePos { get; set; }
    public bool HasHomePos { get; set; }
    public AscensionPos[] SeenPos { get; set; } = [];
    public AscensionPos[] ClaimedPos { get; set; } = [];
    public AscensionVertexId[] VertexAllocations { get; set; } = [];
    public AscensionLocationEdge[] EdgeAllocations { get; set; } = [];
}
