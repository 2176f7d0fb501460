namespace Vexar.Core.Encounter;

/// <summary>One aspect of how a tile looks, refreshed whenever the state of its cell changes.</summary>
public abstract class BsTileComponent : BakedBehaviour
{
    [BakeLocal]
    internal BsTile _tile = null!;

    private CancelBundle _cancels = new();

    /// <summary>Which of the tile's values the component follows; it is refreshed on each set of them.</summary>
    protected virtual BsTileValues Follows => BsTileValues.All;

    public virtual void RefreshForNewTile()
    {
        _cancels.Clear();
        if (Follows.HasFlag(BsTileValues.IsOccupied))
            _cancels += _tile.IsOccupied.Bind((bool _, AnimProtocol p) => Refresh(p), BindProtocol.CallNow);
        if (Follows.HasFlag(BsTileValues.IsEven))
            _cancels += _tile.IsEven.Bind((bool _, AnimProtocol p) => Refresh(p), BindProtocol.CallNow);
        if (Follows.HasFlag(BsTileValues.Turf))
            _cancels += _tile.Turf.Bind((Option<Turf> _, AnimProtocol p) => Refresh(p), BindProtocol.CallNow);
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
