/*
 * Exposes the ascension state for reading, the checks and changes a player's moves need, and
 * events that tell listeners what changed. A move is checked with a Can method and then applied;
 * GetBlockModel gives the result in the form that is stored.
 */
namespace Vexar.Core.Character;

/// <summary>How far the character has explored the ascension tree, and which stars it has chosen.</summary>
public interface ICharacterAscension
{
    OId<CharacterAscensionBlockModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    AscensionTreeGenerator Gen { get; }
    AscensionSpace Space { get; }
    AscensionTreeConfig Config { get; }
    BuiltAscensionTree BuiltTree { get; }
    Option<AscensionPos> HomePos { get; }
    /// <summary>
    /// The sets are live views of the character's state, not copies. Copy one before looping over
    /// it if the loop sees, claims or allocates anything, since adding to a set breaks its
    /// enumeration.
    /// </summary>
    IReadOnlySet<AscensionPos> SeenPos { get; }
    IReadOnlySet<AscensionPos> ClaimedPos { get; }
    IReadOnlySet<AscensionVertexId> VertexAllocations { get; }
    IReadOnlySet<AscensionLocationEdge> EdgeAllocations { get; }
    int AllocationsCount { get; }

    SubEvent<AscensionPos> OnPosSeen { get; }
    SubEvent<AscensionPos> OnPosClaimed { get; }
    SubEvent<AscensionVertexId> OnVertexAllocated { get; }
    SubEvent<AscensionVertexId> OnVertexDeallocated { get; }
    SubEvent<AscensionLocationEdge> OnEdgeAllocated { get; }
    SubEvent<AscensionLocationEdge> OnEdgeDeallocated { get; }
    SubEvent<Option<BuiltAscensionTree>> OnActiveTreeChanged { get; }

    bool HasSeenPos(AscensionPos pos);
    bool HasClaimedPos(AscensionPos pos);
    bool CanAllocateVertex(AscensionVertexId vertex);
    /// <summary>
    /// Also false for a vertex that is not allocated.
    /// </summary>
    bool CanDeallocateVertex(AscensionVertexId vertex);
    bool HasAllocatedVertex(AscensionVertexId vertex);
    bool HasAllocationEdge(AscensionLocationEdge edge);
    void SeePos(AscensionPos pos);
    void ClaimPos(AscensionPos pos);

    /// <summary>Applies no rule: ask <see cref="CanAllocateVertex"/> first.</summary>
    void AllocateVertex(AscensionVertexId vertex);
    /// <summary>
    /// Applies no rule either, and does nothing, without an event, when the vertex is not
    /// allocated.
    /// </summary>
    void DeallocateVertex(AscensionVertexId vertex);
    void AllocateEdge(AscensionLocationEdge edge);
    CharacterAscensionBlockModel GetBlockModel();
}
