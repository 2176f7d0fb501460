/*
 * Holds one character's ascension progress in memory: positions seen and claimed, and vertices and
 * edges allocated. The constructor restores the sets from a saved model and regenerates the tree,
 * which is not itself saved; GetBlockModel turns the sets back into a model. Changes go through
 * Discover or AnnounceIf, which raise an event when a set really changed. The Can methods judge a
 * move, but the methods that make it don't consult them, so callers ask first.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterAscension"/>
public sealed class CharacterAscensionBlock : ICharacterAscension
{
    private readonly HashSet<AscensionPos> _seenPos;
    private readonly HashSet<AscensionPos> _claimedPos;
    private readonly HashSet<AscensionVertexId> _vertexAllocations;
    private readonly HashSet<AscensionLocationEdge> _edgeAllocations;

    public CharacterAscensionBlock(
        OId<CharacterModel> characterId,
        CharacterAscensionBlockModel m,
        IContentRepo contentRepo
    )
    {
        (CharacterId, Id) = (characterId, m.Id);
        // The order matters: Gen needs Space, and BuiltTree below needs Gen. Config is already
        // set, because property initialisers run before the constructor's body.
        Space = new(Config);
        Gen = new(contentRepo, Space, Config);
        // Without the flag there is no home, whatever position the model holds.
        HomePos = m.HomePos.SomeIf(m.HasHomePos);
        _seenPos = [.. m.SeenPos];
        _claimedPos = [.. m.ClaimedPos];
        _vertexAllocations = [.. m.VertexAllocations];
        _edgeAllocations = [.. m.EdgeAllocations];
        BuiltTree = Gen.InitTree();
        // Grows the fresh tree by the places already seen. This calls the generator directly
        // rather than SeePos, so loading raises no events.
        foreach (var pos in m.SeenPos)
            Gen.GenerateLocationOnTree(BuiltTree, pos);
    }

    public OId<CharacterAscensionBlockModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }
    public AscensionTreeGenerator Gen { get; }
    public AscensionSpace Space { get; }
    /// <summary>
    /// Shapes the tree that is regenerated on every load. The saved model does not contain these
    /// values, so changing them affects characters whose progress is already stored.
    /// </summary>
    public AscensionTreeConfig Config { get; } = new() { EdgeProbablity = 0.5f, RootFromTileTFrequency = 0.2f };
    public BuiltAscensionTree BuiltTree { get; }
    public Option<AscensionPos> HomePos { get; }
    public IReadOnlySet<AscensionPos> SeenPos => _seenPos;
    public IReadOnlySet<AscensionPos> ClaimedPos => _claimedPos;
    public IReadOnlySet<AscensionVertexId> VertexAllocations => _vertexAllocations;
    public IReadOnlySet<AscensionLocationEdge> EdgeAllocations => _edgeAllocations;
    /// <summary>
    /// Vertices and edges count alike: three vertices and two edges make 5.
    /// </summary>
    public int AllocationsCount => _vertexAllocations.Count + _edgeAllocations.Count;

    public SubEvent<AscensionPos> OnPosSeen { get; } = new();
    public SubEvent<AscensionPos> OnPosClaimed { get; } = new();
    public SubEvent<AscensionVertexId> OnVertexAllocated { get; } = new();
    public SubEvent<AscensionVertexId> OnVertexDeallocated { get; } = new();
    public SubEvent<AscensionLocationEdge> OnEdgeAllocated { get; } = new();
    public SubEvent<AscensionLocationEdge> OnEdgeDeallocated { get; } = new();
    public SubEvent<Option<BuiltAscensionTree>> OnActiveTreeChanged { get; } = new();

    public bool HasSeenPos(AscensionPos pos) => _seenPos.Contains(pos);

    public bool HasClaimedPos(AscensionPos pos) => _claimedPos.Contains(pos);

    public bool HasAllocatedVertex(AscensionVertexId vertex) => _vertexAllocations.Contains(vertex);

    public bool HasAllocationEdge(AscensionLocationEdge edge) => _edgeAllocations.Contains(edge);

    /// <summary>
    /// The first allocation may go anywhere; after that a vertex needs at least one allocated
    /// neighbour.
    /// </summary>
    public bool CanAllocateVertex(AscensionVertexId vertex) =>
        !HasAllocatedVertex(vertex) && (AllocationsCount == 0 || CountAllocatedNeighbours(vertex) > 0);

    /// <summary>
    /// In an allocated chain A-B-C, A and C have one allocated neighbour and may be given up, while
    /// B has two and may not. A lone vertex has none and may go as well.
    /// </summary>
    public bool CanDeallocateVertex(AscensionVertexId vertex) =>
        HasAllocatedVertex(vertex) && CountAllocatedNeighbours(vertex) < 2;

    public void SeePos(AscensionPos pos) => Discover(pos, _seenPos, OnPosSeen);

    public void ClaimPos(AscensionPos pos) => Discover(pos, _claimedPos, OnPosClaimed);

    public void AllocateVertex(AscensionVertexId vertex) =>
        AnnounceIf(_vertexAllocations.Add(vertex), OnVertexAllocated, vertex);

    public void DeallocateVertex(AscensionVertexId vertex) =>
        AnnounceIf(_vertexAllocations.Remove(vertex), OnVertexDeallocated, vertex);

    public void AllocateEdge(AscensionLocationEdge edge) =>
        AnnounceIf(_edgeAllocations.Add(edge), OnEdgeAllocated, edge);

    public void DeallocateEdge(AscensionLocationEdge edge) =>
        AnnounceIf(_edgeAllocations.Remove(edge), OnEdgeDeallocated, edge);

    /// <summary>
    /// The sets are copied, so later changes do not reach a model already handed out. Without a
    /// home the position is written as Zero, and HasHomePos tells that apart from a home that
    /// really lies at Zero.
    /// </summary>
    public CharacterAscensionBlockModel GetBlockModel() =>
        new()
        {
            HomePos = HomePos | AscensionPos.Zero,
            HasHomePos = HomePos.HasVal,
            SeenPos = [.. _seenPos],
            ClaimedPos = [.. _claimedPos],
            VertexAllocations = [.. _vertexAllocations],
            EdgeAllocations = [.. _edgeAllocations],
        };

    // Roots neighbour only roots, and a cluster's stars only each other.
    private int CountAllocatedNeighbours(AscensionVertexId vertex) =>
        (
            vertex.IsRoot
                ? vertex.Pos.GetAllAdjacent().Select(AscensionVertexId.GetRoot)
                : [vertex.GetPreviousInCluster(), vertex.GetNextInCluster()]
        ).Count(HasAllocatedVertex);

    /// <summary>
    /// A repeated position does nothing. A new one is generated before it is announced, so
    /// listeners can already find it in the tree, unless it lies within the tree's bounds, where
    /// generation is skipped. Seeing and claiming use separate sets, so claiming a position does
    /// not mark it as seen.
    /// </summary>
    private void Discover(AscensionPos pos, HashSet<AscensionPos> positions, SubEvent<AscensionPos> announcement)
    {
        if (!positions.Add(pos))
            return;

        if (!BuiltTree.Bounds.Contains(pos))
            Gen.GenerateLocationOnTree(BuiltTree, pos);
        announcement.Invoke(pos);
    }

    private static void AnnounceIf<T>(bool hasChanged, SubEvent<T> announcement, T subject)
    {
        if (hasChanged)
            announcement.Invoke(subject);
    }
}
