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

    public OId<CharacterAscensionBlockModel> Id { get; set; } = new("");
    public AscensionPos HomePos { get; set; }
    public bool HasHomePos { get; set; }
    public AscensionPos[] SeenPos { get; set; } = [];
    public AscensionPos[] ClaimedPos { get; set; } = [];
    public AscensionVertexId[] VertexAllocations { get; set; } = [];
    public AscensionLocationEdge[] EdgeAllocations { get; set; } = [];
}
