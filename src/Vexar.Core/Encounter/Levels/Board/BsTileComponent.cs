namespace Vexar.Core.Encounter;

/// <summary>One aspect of how a tile looks, refreshed whenever the state of its cell changes.</summary>
public abstract class BsTileComponent : BakedBehaviour
{
    [BakeLocal]
    internal BsTile _tile = null!;

    private CancelBundle _cancels = new();

    internal bool _showLog;

    public const bool AlwaysShowLog = false;

    /// <summary>Whether the component tells the log of each value of the tile it hears.</summary>
    public bool ShowLog => _showLog;

    /// <summary>Which of the tile's values the component follows; it is refreshed on each set of them.</summary>
    protected virtual BsTileValues Follows => BsTileValues.All;

    public virtual void RefreshForNewTile()
    {
        _cancels.Clear();
        if (Follows.HasFlag(BsTileValues.IsOccupied))
            _cancels += _tile.IsOccupied.Bind(OnTileIsOccupiedChanged, BindProtocol.CallNow);
        if (Follows.HasFlag(BsTileValues.IsEven))
            _cancels += _tile.IsEven.Bind(OnTileIsEvenChanged, BindProtocol.CallNow);
        if (Follows.HasFlag(BsTileValues.Turf))
            _cancels += _tile.Turf.Bind(OnTileTurfChanged, BindProtocol.CallNow);
    }

    private void OnTileIsOccupiedChanged(bool isOccupied, AnimProtocol p) =>
        Heard(nameof(OnTileIsOccupiedChanged), isOccupied, p);

    private void OnTileIsEvenChanged(bool isEven, AnimProtocol p) => Heard(nameof(OnTileIsEvenChanged), isEven, p);

    private void OnTileTurfChanged(Option<Turf> turf, AnimProtocol p) => Heard(nameof(OnTileTurfChanged), turf, p);

    private void Heard<T>(string handler, T value, AnimProtocol p)
    {
        if (ShowLog)
            Log.Info(string.Format("{0}::{1} '{2}' {3}", GetType().Name, handler, value, p));
        Refresh(p);
    }

    /// <summary>Lets go of the tile, which has been emptied, and shows that at once.</summary>
    public virtual void Reset()
    {
        ReleaseTile();
        Refresh(AnimProtocol.Skip);
    }

    /// <summary>Lets go of the tile's values, leaving what they last showed.</summary>
    protected void ReleaseTile() => _cancels.Clear();

    protected virtual void Refresh(AnimProtocol p) { }
}

/// <summary>The values of a tile that a component may follow.</summary>
[Flags]
public enum BsTileValues
{
    IsOccupied = 1,
    IsEven = 2,
    Turf = 4,
    All = IsOccupied | IsEven | Turf,
}
