using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Map;

/// <summary>A complete but inert world, for pawns that exist outside any battle.</summary>
public sealed class VirtualEncounterWorld : IEncounterWorld
{
    public static readonly VirtualEncounterWorld Empty = new();

    public bool IsActive => true;
    public Transform? ContentParent => null;
    public bool AllowPawnAction => true;
    public float WorldScale => 1;
    public Plane FloorPlane => new(Vector3.Up, 0);
    public IReadable<Option<LevelAnatomy>> LevelO { get; } = new Bindable<Option<LevelAnatomy>>();
    public IReadable<Option<IPawnChassis>> LocalPlayerPawnO { get; } = new Bindable<Option<IPawnChassis>>();
    public IBoardSpace BoardSpace { get; } =
        new BoardSpace(new BoardChunk(new BoardChunkId(0), StaticTref.Default, new BoardChunkDimensions(5, 11, 1, 1)));
    public IEncounterUserController UserController => DummyEncounterUserController.Default;
    public IEncounterTeamRegistry Teams { get; } = new EncounterTeamRegistry();
    public IPawnRegistry Pawns { get; } = new PawnRegistry();
    public IDeliveryRegistry Deliveries { get; } = new DeliveryRegistry();

    // One such world serves every pawn outside a battle for the whole process, and it has no battle to clear, reset,
    // win or leave: each listener is handed an event of its own, which goes when the listener does, rather than one
    // that would hold every listener never let go, and the game behind it.
    public SubEvent OnClear => new();
    public SubEvent OnEncounterReset => new();
    public SubEvent<EncounterTeam> OnTeamVictory => new();
    public SubEvent OnExiting => new();

    public bool TryGetLevel([NotNullWhen(true)] out LevelAnatomy? level) => LevelO.Now.HasValOut(out level);

    public Option<IBoardChunk> TryGetChunk(BoardChunkId id) => default;

    public Vector3 TransformPosition(Vector3 worldspacePosition) => worldspacePosition;

    public Quaternion TransformRotation(Quaternion worldspaceRotation) => worldspaceRotation;

    public Vector3 GetWorldPosWithHeight(Vector3 posWs) => posWs;

    public void Clear() { }

    public void RegisterForClear(AssetPoolRef pooledAsset) { }
}
