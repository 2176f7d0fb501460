namespace Vexar.Core.Presentation;

/// <summary>Tells an image's shader where each vertex lies within its sprite, wherever that is in the atlas.</summary>
/// <remarks>The interface toolkit calls its mesh step <see cref="EditVertices"/>, each time it rebuilds the image.</remarks>
public sealed class SpriteMandalaMesh : Component, IBaked, IVertexEditor, IDisposable
{
    [BakeLocal]
    internal UiTransform _t = null!;

    [BakeLocal]
    internal Graphic _canvasRenderer = null!;

    [ShowOnly, NotCopied]
    private Sprite? _sprite;

    [ShowOnly]
    internal float _spriteUvXMin,
        _spriteUvXMax,
        _spriteUvXSize,
        _spriteUvYMin,
        _spriteUvYMax,
        _spriteUvYSize;

    [ShowOnly]
    internal int _vertCount,
        _triCount;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Takes a new sprite's place in the atlas; the image's mesh picks it up when it is next rebuilt.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (sprite == _sprite)
            return;
        _sprite = sprite;
        if (sprite is not null)
            RefreshForSprite(sprite);
    }

    public void Dispose() => _sprite = null;

    // A sprite is drawn as one quad, whose corners are its place in the atlas.
    private void RefreshForSprite(Sprite sprite)
    {
        (_vertCount, _triCount) = (4, 6);
        var area = sprite.UvRect;
        (_spriteUvXMin, _spriteUvXMax) = (area.Min.X, area.Max.X);
        (_spriteUvYMin, _spriteUvYMax) = (area.Min.Y, area.Max.Y);
        (_spriteUvXSize, _spriteUvYSize) = (_spriteUvXMax - _spriteUvXMin, _spriteUvYMax - _spriteUvYMin);
    }

    public void EditVertices(Span<Vertex> vertices)
    {
        var (min, size) = (new Vector2(_spriteUvXMin, _spriteUvYMin), new Vector2(_spriteUvXSize, _spriteUvYSize));
        foreach (ref var vertex in vertices)
            vertex.Uv1 = vertex.Uv2 = new((vertex.Uv - min) / size, 0, 0);
    }
}
