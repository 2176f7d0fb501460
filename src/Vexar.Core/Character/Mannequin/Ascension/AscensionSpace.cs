namespace Vexar.Core.Character;

/// <summary>Lays the ascension tree's grid over the map's tiles.</summary>
public sealed class AscensionSpace(AscensionTreeConfig config)
{
    public AscensionTreeConfig Config => config;

    public Option<AscensionPos> TryGetPosForTileT(MapTileTransform t) =>
        TryGetPosForTile(t.CanonicalTileId.X, t.CanonicalTileId.Y);

    /// <summary>The position whose root stands on a tile, if one does.</summary>
    public Option<AscensionPos> TryGetPosForTile(int column, int row)
    {
        var frequency = Config.RootFromTileTFrequency;
        var period = 1 / frequency;
        var pos = new AscensionPos((int)MathF.Floor(frequency * column), (int)MathF.Floor(frequency * row));
        return pos.SomeIf(column % period == 0 && row % period == 0);
    }
}
