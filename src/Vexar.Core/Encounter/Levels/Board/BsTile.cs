/*
 * Holds the observable state of one board cell: position, turf, parity and occupancy. InitForChunk
 * ties the tile to a chunk, fills in the values, places the transform and then lets the child
 * components bind to them. From then on the chunk's pawn and turf events update the values, and
 * the components hear of it through their bindings. Reset empties the values, drops the chunk and
 * resets the components, after which InitForChunk may tie the tile to a cell again.
 */
namespace Vexar.Core.Encounter;

/// <summary>Follows one cell of the board for the components that show it.</summary>
[UniversalEditorIcon(EditorIcon.BoardTile, false)]
public sealed class BsTile : BakedBehaviour
{
    /// <summary>What is placed and scaled on the cell; the tile's own transform unless the template names another.</summary>
    internal Transform? _t;

    [BakeChildArray]
    internal BsTileComponent[] _bsComponents = [];

    /// <summary>Added to the size of the cell, so that tiles leave a gap.</summary>
    internal Vector3 _scaleOffset = new(-0.1f, 0, -0.1f);

    // Copies of the four values, for looking at a running board.
    [ShowOnly]
    internal BoardPos _bsPosDebug;

    /// <summary>
    /// Shows the team taken from the turf, not the turf itself, so a cell without turf reads as
    /// neutral.
    /// </summary>
    [ShowOnly]
    internal EncounterTeam _turfDebug;

    [ShowOnly]
    internal bool _isEvenDebug;

    [ShowOnly]
    internal bool _isOccupiedDebug;

    /// <summary>
    /// The tile writes these four and exposes them as read-only views, so components can follow
    /// them but must go through SetOccupied to change anything.
    /// </summary>
    private readonly Bindable<BoardPos> _rawBsPos = new();
    private readonly Bindable<Option<Turf>> _rawTurf = new();
    private readonly Bindable<bool> _rawIsEven = new(true);
    private readonly Bindable<bool> _rawIsOccupied = new(false);
    /// <summary>
    /// Holds the chunk subscriptions and the debug bindings together, so both end when the tile is
    /// reset or tied to another chunk.
    /// </summary>
    private CancelBundle _cancels = new();

    internal bool _showLog;

    public const bool AlwaysShowLog = false;

    public bool ShowLog => _showLog;

    public IReadable<BoardPos> BsPos => _rawBsPos;
    public IReadable<Option<Turf>> Turf => _rawTurf;
    public IReadable<bool> IsEven => _rawIsEven;
    public IReadable<bool> IsOccupied => _rawIsOccupied;

    /// <summary>Whose turf this is; neutral in no man's land.</summary>
    public EncounterTeam Team => _rawTurf.Now.HasValOut(out var turf) ? turf.TeamKey : EncounterTeam.Neutral;

    public void InitForChunk(BoardPos bsPos, IBoardChunk chunk)
    {
        // Drops the previous chunk first; otherwise its events would go on changing a tile that
        // now stands elsewhere.
        _cancels.Clear();
        _cancels += chunk.Pawns.OnPawnCountChange.Subscribe(OnPawnCountAtBsChanged);
        _cancels += chunk.Turf.OnTurfChanged.Subscribe(OnTurfInChunkChanged);
        _cancels += _rawBsPos.Bind(pos => _bsPosDebug = pos, BindProtocol.CallNow);
        _cancels += _rawTurf.Bind(_ => _turfDebug = Team, BindProtocol.CallNow);
        _cancels += _rawIsEven.Bind(isEven => _isEvenDebug = isEven, BindProtocol.CallNow);
        _cancels += _rawIsOccupied.Bind(isOccupied => _isOccupiedDebug = isOccupied, BindProtocol.CallNow);
        _rawBsPos.Set(bsPos);
        _rawIsEven.Set(bsPos.IsEven);
        _rawTurf.Set(chunk.Turf.TryGet(bsPos));
        var t = _t ?? Transform;
        t.Position = chunk.ToWs(bsPos);
        // The offset is added to the cell's size, not multiplied: a cell of 2 by 1 becomes 1.9 by
        // 0.9 with the default offset, and the height stays 1.
        t.LocalScale = new Vector3(chunk.Dimensions.LaneWsScale, 1, chunk.Dimensions.RowWsScale) + _scaleOffset;
        SetOccupied(!chunk.Pawns.IsEmpty(bsPos), AnimProtocol.Do);
        // Comes last, because components read several values at once when they bind and need all
        // of them to belong to the new cell.
        foreach (var component in _bsComponents)
            component.RefreshForNewTile();
    }

    public void Reset()
    {
        if (ShowLog)
            Vexar.Basics.Log.Info($"{nameof(BsTile)}::Reset");
        // The values are emptied while the debug bindings still live, so the copies follow. The
        // components come last and so show the emptied state: free, odd and without turf.
        SetOccupied(false, AnimProtocol.Do);
        _rawIsEven.Set(false);
        _rawBsPos.Set(default);
        _rawTurf.Set(default);
        _cancels.Clear();
        foreach (var component in _bsComponents)
            component.Reset();
    }

    /// <summary>Marks the cell as stood on or free; the components choose their own animation.</summary>
    public void SetOccupied(bool isOccupied, AnimProtocol p) => _rawIsOccupied.Set(isOccupied);

    [CallFromInspector]
    public void SetOccupiedTrue() => SetOccupied(true, AnimProtocol.Do);

    [CallFromInspector]
    public void SetOccupiedFalse() => SetOccupied(false, AnimProtocol.Do);

    /// <summary>
    /// This method hides the logger's name inside the class, which is why the logger is called by
    /// its full name here.
    /// </summary>
    [CallFromInspector]
    public void Log() =>
        Vexar.Basics.Log.Info(
            $"{nameof(BsTile)}::Log "
                + string.Format("{0}: '{1}' ", nameof(IsOccupied), _rawIsOccupied.Now)
                + string.Format("{0}: '{1}' ", nameof(IsEven), _rawIsEven.Now)
                + string.Format("{0}: '{1}' ", nameof(BsPos), _rawBsPos.Now)
                + string.Format("{0}: '{1}'", nameof(Turf), _rawTurf.Now)
        );

    public void OnPawnCountAtBsChanged(PawnCountAtBoardPosChange change)
    {
        // The chunk announces changes for all its cells, so those of other positions are dropped.
        if (change.Pos != _rawBsPos.Now)
            return;
        if (ShowLog)
            Vexar.Basics.Log.Info(
                string.Format("{0}::{1} c: '{2}'", nameof(BsTile), nameof(OnPawnCountAtBsChanged), change)
            );
        // Only zero matters: going from two pawns to one keeps the cell occupied, and from one to
        // none frees it.
        SetOccupied(change.NewCount > 0, AnimProtocol.Do);
    }

    // A tile stays with the first turf that reaches it, until that one gives it up.
    public void OnTurfInChunkChanged(Turf turf)
    {
        // Coverage is judged by row alone; the lane plays no part. Say a player turf holds row 4:
        // a baddy turf reaching row 4 changes nothing, but once the player turf shrinks to row 3
        // the tile becomes neutral.
        var row = _rawBsPos.Now.Row;
        var isCovered = turf.ContainsRow(row);
        if (_rawTurf.Now.IsNone && isCovered)
        {
            Trace("turf {0} now contains this tile");
            _rawTurf.Set(turf.Some());
        }
        else if (_rawTurf.Now.HasVal && Team == turf.TeamKey && !isCovered)
        {
            Trace("turf {0} no longer contains this tile");
            _rawTurf.Set(default);
        }

        // The text is itself a format string whose {0} takes the turf; it is filled in only when
        // logging is on.
        void Trace(string what)
        {
            if (ShowLog)
                Vexar.Basics.Log.Info(
                    string.Format("{0}::{1} @ row {2} ", nameof(BsTile), nameof(OnTurfInChunkChanged), row)
                        + string.Format(what, turf)
                );
        }
    }
}
