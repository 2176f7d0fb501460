namespace Vexar.Core.Encounter;

/// <summary>Follows one cell of the board for the components that show it.</summary>
public sealed class BsTile : BakedBehaviour
{
    [BakeChildArray]
    internal BsTileComponent[] _bsComponents = [];

    /// <summary>Added to the size of the cell, so that tiles leave a gap.</summary>
    internal Vector3 _scaleOffset = new(-0.1f, 0, -0.1f);

    private readonly Bindable<BoardPos> _rawBsPos = new();
    private readonly Bindable<Option<Turf>> _rawTurf = new();
    private readonly Bindable<bool> _rawIsEven = new(true);
    private readonly Bindable<bool> _rawIsOccupied = new(false);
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
        _cancels.Clear();
        _cancels += chunk.Pawns.OnPawnCountChange.Subscribe(OnPawnCountAtBsChanged);
        _cancels += chunk.Turf.OnTurfChanged.Subscribe(OnTurfInChunkChanged);
        _rawBsPos.Set(bsPos);
        _rawIsEven.Set(bsPos.IsEven);
        _rawTurf.Set(chunk.Turf.TryGet(bsPos));
        Transform.Position = chunk.ToWs(bsPos);
        Transform.LocalScale = new Vector3(chunk.Dimensions.LaneWsScale, 1, chunk.Dimensions.RowWsScale) + _scaleOffset;
        SetOccupied(!chunk.Pawns.IsEmpty(bsPos));
        foreach (var component in _bsComponents)
            component.RefreshForNewTile();
    }

    public void Reset()
    {
        if (ShowLog)
            Log.Info($"{nameof(BsTile)}::Reset");
        SetOccupied(false);
        _rawIsEven.Set(false);
        _rawBsPos.Set(default);
        _rawTurf.Set(default);
        _cancels.Clear();
        foreach (var component in _bsComponents)
            component.Reset();
    }

    public void SetOccupied(bool isOccupied) => _rawIsOccupied.Set(isOccupied);

    private void OnPawnCountAtBsChanged(PawnCountAtBoardPosChange change)
    {
        if (change.Pos != _rawBsPos.Now)
            return;
        if (ShowLog)
            Log.Info(string.Format("{0}::{1} c: '{2}'", nameof(BsTile), nameof(OnPawnCountAtBsChanged), change));
        SetOccupied(change.NewCount > 0);
    }

    // A tile stays with the first turf that reaches it, until that one gives it up.
    private void OnTurfInChunkChanged(Turf turf)
    {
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

        void Trace(string what)
        {
            if (ShowLog)
                Log.Info(
                    string.Format("{0}::{1} @ row {2} ", nameof(BsTile), nameof(OnTurfInChunkChanged), row)
                        + string.Format(what, turf)
                );
        }
    }
}
