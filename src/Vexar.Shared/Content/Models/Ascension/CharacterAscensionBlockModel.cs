namespace Vexar.Core.Content;

/// <summary>What the character has seen, claimed and allocated in the tree.</summary>
public class CharacterAscensionBlockModel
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

    // None until the record is given one. An id is read back only from its text, so a none id is left out of the JSON
    // rather than written as null, which would make the kept allocation unreadable and lose it.
    [JsonProperty("id", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public OId<CharacterAscensionBlockModel> Id { get; set; }
    public AscensionPos HomePos { get; set; }
    public bool HasHomePos { get; set; }
    public AscensionPos[] SeenPos { get; set; } = [];
    public AscensionPos[] ClaimedPos { get; set; } = [];
    public AscensionVertexId[] VertexAllocations { get; set; } = [];
    public AscensionLocationEdge[] EdgeAllocations { get; set; } = [];
}
