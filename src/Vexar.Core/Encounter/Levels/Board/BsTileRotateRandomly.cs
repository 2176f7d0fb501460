namespace Vexar.Core.Encounter;

/// <summary>Turns a tile's decoration at random, so that no two look alike.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileRotateRandomly : BsTileComponent
{
    internal Transform _rotT = null!;
    internal Vector3 _randomAxis = Vector3.UnitY;

    private Quaternion _oldRot = Quaternion.Identity;

    public override void RefreshForNewTile()
    {
        _oldRot = _rotT.Rotation;
        _rotT.Euler = _randomAxis * new Vector3(Rand.Range(0, 360), Rand.Range(0, 360), Rand.Range(0, 360));
    }

    public override void Reset() => _rotT.Rotation = _oldRot;
}
