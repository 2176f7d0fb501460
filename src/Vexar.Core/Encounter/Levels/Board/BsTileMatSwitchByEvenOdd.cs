namespace Vexar.Core.Encounter;

/// <summary>Gives the even and the odd squares a material each.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileMatSwitchByEvenOdd : BsTileComponent
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    internal Material _evenMat = null!;
    internal Material _oddMat = null!;

    protected override BsTileValues Follows => BsTileValues.IsEven;

    public override void Reset() => ReleaseTile();

    /// <summary>Shows the tile's square as it stands, for whoever lays out a level.</summary>
    [CallFromInspector]
    public void RefreshForIsEven()
    {
        if (_tile.IsMissing())
        {
            Log.Info($"{nameof(BsTileMatSwitchByEvenOdd)}::RefreshForIsEven _tile is null");
            return;
        }
        Refresh(AnimProtocol.Do);
    }

    protected override void Refresh(AnimProtocol p)
    {
        if (_renderer.IsMissing())
        {
            Log.Error($"{nameof(BsTileMatSwitchByEvenOdd)}::OnTileIsEvenChanged _renderer is null");
            return;
        }
        _renderer.SharedMaterial = _tile.IsEven.Now ? _evenMat : _oddMat;
    }
}
