namespace Vexar.Core.Encounter;

/// <summary>One aspect of how a tile looks, refreshed whenever the state of its cell changes.</summary>
public abstract class BsTileComponent : BakedBehaviour
{
    [BakeLocal]
    internal BsTile _tile = null!;

    private CancelBundle _cancels = new();

    public virtual void RefreshForNewTile()
    {
        _cancels.Clear();
        _cancels += _tile.IsOccupied.Bind((bool _, AnimProtocol p) => Refresh(p), BindProtocol.CallNow);
        _cancels += _tile.IsEven.Bind((bool _, AnimProtocol p) => Refresh(p), BindProtocol.CallNow);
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
