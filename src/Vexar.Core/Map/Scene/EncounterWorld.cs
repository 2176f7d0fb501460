/*
 * Keeps the state of one battle and tells listeners when its level or local pawn changes. Set
 * takes in a level with its board, floor and scene; Clear empties the registries and puts the
 * placeholder board back. The level option decides whether the world is active, and so whether the
 * teams are stepped. Lookups and transforms go through TryGetLevel, and have a fallback for when
 * there is no level.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Map;

/// <summary>Holds the running battle. Between battles it has no level and a placeholder board.</summary>
[UniversalEditorIcon(EditorIcon.World, false)]
public sealed class EncounterWorld : World, IEncounterWorldCanSet
{
    private readonly PawnRegistry _pawns = new();
    private readonly DeliveryRegistry _deliveries = new();
    private readonly EncounterTeamRegistry _teams = new();
    private readonly Bindable<Option<LevelAnatomy>> _levelO = new();
    private readonly Bindable<Option<IPawnChassis>> _localPlayerPawnO = new();

    public override bool IsActive => _levelO.Now.HasVal;
    public override bool AllowPawnAction => _levelO.Now.HasValOut(out var level) && level.Graph.AllowPawnActions.Now;
    public Option<Scene> LevelScene { get; private set; }
    public float Floor { get; private set; }
    /// <summary>
    /// Floor is negated because a plane holds the points where normal · p + d = 0: a floor at 2
    /// gives d = -2, so y = 2.
    /// </summary>
    public Plane FloorPlane => new(Vector3.Up, -Floor);
    public IReadable<Option<LevelAnatomy>> LevelO => _levelO;
    public IReadable<Option<IPawnChassis>> LocalPlayerPawnO => _localPlayerPawnO;
    public IBoardSpace BoardSpace { get; private set; } = Placeholder();
    /// <summary>
    /// Made on first read and then kept; Clear does not replace it.
    /// </summary>
    public IEncounterUserController UserController => field ??= new EncounterUserController();
    public IEncounterTeamRegistry Teams => _teams;
    public IPawnRegistry Pawns => _pawns;
    public IDeliveryRegistry Deliveries => _deliveries;
    public SubEvent OnEncounterReset { get; } = new();
    public SubEvent<EncounterTeam> OnTeamVictory { get; } = new();
    public SubEvent OnExiting { get; } = new();

    public void Set(Scene sceneInstance, LevelAnatomy levelFab, Option<IPawnChassis> localPlayerPawn)
    {
        (BoardSpace as IDisposable)?.Dispose();
        // The board now belongs to this world, which disposes it on the next Set or Clear.
        BoardSpace = levelFab.BoardSpace;
        Floor = levelFab.Transform.Position.Y;
        LevelScene = sceneInstance.Some();
        _localPlayerPawnO.Set(localPlayerPawn);
        // Set last, so that whoever listens for the level finds its board, floor, scene and local
        // pawn already in place.
        _levelO.Set(levelFab.Some());
    }

    public void SetLocalPlayerPawn(Option<IPawnChassis> localPawnChassis) => _localPlayerPawnO.Set(localPawnChassis);

    public void SetTeamVictory(EncounterTeam team) => OnTeamVictory.Invoke(team);

    public void MarkAsExiting() => OnExiting.Invoke();

    /// <summary>
    /// Stricter than IsActive, which asks only whether a level is held: here the held level must
    /// also still exist.
    /// </summary>
    public bool TryGetLevel([NotNullWhen(true)] out LevelAnatomy? level) =>
        _levelO.Now.HasValOut(out level) && level.Exists();

    public Option<IBoardChunk> TryGetChunk(BoardChunkId id) =>
        TryGetLevel(out var level) ? level.BoardSpace.TryGetChunk(id) : default;

    /// <summary>
    /// Despite its name, the argument is read as a point in the level's own space; without a level
    /// it comes back unchanged.
    /// </summary>
    public Vector3 TransformPosition(Vector3 worldspacePosition) =>
        TryGetLevel(out var level) ? level.Transform.PointToWorld(worldspacePosition) : worldspacePosition;

    public Quaternion TransformRotation(Quaternion worldspaceRotation) =>
        TryGetLevel(out var level) ? level.Transform.Rotation * worldspaceRotation : worldspaceRotation;

    public override void Clear()
    {
        _pawns.Clear();
        _deliveries.Clear();
        _teams.Clear();
        (BoardSpace as IDisposable)?.Dispose();
        BoardSpace = Placeholder();
        // Emptied after the registries and the board, so listeners find those already cleared.
        _levelO.Set(default);
        base.Clear();
    }

    /// <summary>The board between battles: one chunk that is no chunk.</summary>
    private static BoardSpace Placeholder() => new(new DummyBoardChunk(BoardChunkId.Invalid));

    protected override void OnStep()
    {
        if (IsActive)
            _teams.Update(FrameTime.Delta);
    }
}
