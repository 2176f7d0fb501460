namespace Vexar.Core.Encounter;

/// <summary>Gives the even and the odd squares a material each.</summary>
public sealed class BsTileMatSwitchByEvenOdd : BsTileComponent
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    internal Material _evenMat = null!;
    internal Material _oddMat = null!;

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
