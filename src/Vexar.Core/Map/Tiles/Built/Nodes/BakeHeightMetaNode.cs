namespace Vexar.Core.Map;

/// <summary>Finds a tile's range of heights, and paints them from black to white. A level tile is black.</summary>
public sealed class BakeHeightMetaNode(
    int textureSize,
    BuiltDozurTilePipePriority priority,
    params IBuiltDozurTilePipeFilter[] filters
) : BuiltDozurTilePipeNode(priority, filters)
{
    private readonly int _textureSize = textureSize;

    public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        var built = handle.Value;
        built.MinHeight = built.Height.Data.Min();
        built.MaxHeight = built.Height.Data.Max();
        built.HeightDiff = built.MaxHeight - built.MinHeight;
        for (var x = 0; x < _textureSize; x++)
        for (var y = 0; y < _textureSize; y++)
        {
            var height = built.Height.QueryAsSurface((float)x / _textureSize, (float)y / _textureSize);
            var grey = built.HeightDiff > 0 ? (height - built.MinHeight) / built.HeightDiff : 0;
            built.HeightTex.SetPixel(x, y, new Color(grey, grey, grey));
        }
        // Trilinear reading of a picture made without smaller copies reads as smooth, which it already is.
        yield return built;
    }
}
