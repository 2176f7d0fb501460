namespace Vexar.Core.Presentation;

/// <summary>Tells an image's shader where each vertex lies within its sprite, wherever that is in the atlas.</summary>
/// <remarks>The interface toolkit runs <see cref="ModifyMesh"/> each time it rebuilds the image's vertices.</remarks>
public sealed class SpriteMandalaMesh : Component, IBaked, IVertexEditor, IDisposable
{
    private const int SpriteQuadIndices = 6;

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
    public void SetSprite(Sprite sprite)
    {
        if (sprite == _sprite)
            return;
        _sprite = sprite;
        RefreshForSprite(sprite);
    }

    public void Dispose() => _sprite = null;

    /// <summary>Writes each vertex's place within the sprite, from 0 to 1, into the second and third channels.</summary>
    public void ModifyMesh(Span<Vertex> vertices)
    {
        foreach (ref var vertex in vertices)
        {
            var n = new Vector2(
                (vertex.Uv.X - _spriteUvXMin) / _spriteUvXSize,
                (vertex.Uv.Y - _spriteUvYMin) / _spriteUvYSize
            );
            vertex.Uv1 = vertex.Uv2 = new(n.X, n.Y, 0, 0);
        }
    }

    void IVertexEditor.EditVertices(Span<Vertex> vertices) => ModifyMesh(vertices);

    // A sprite is drawn as one quad, two triangles over the four corners of its place in the atlas; the texture
    // rectangle is the span of those corners' coordinates.
    private void RefreshForSprite(Sprite sprite)
    {
        var area = sprite.UvRect;
        Span<Vector2> uvs =
        [
            area.PointAt(new(0, 1)),
            area.PointAt(new(1, 1)),
            area.PointAt(new(0, 0)),
            area.PointAt(new(1, 0)),
        ];
        (_vertCount, _triCount) = (uvs.Length, SpriteQuadIndices);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var uv in uvs)
            (min, max) = (Vector2.Min(min, uv), Vector2.Max(max, uv));
        (_spriteUvXMin, _spriteUvXMax, _spriteUvXSize) = (min.X, max.X, max.X - min.X);
        (_spriteUvYMin, _spriteUvYMax, _spriteUvYSize) = (min.Y, max.Y, max.Y - min.Y);
    }
}
