namespace Vexar.Core.Presentation;

/// <summary>Tells an image's shader where each vertex lies within its sprite, wherever that is in the atlas.</summary>
public sealed class SpriteMandalaMesh : Component, IVertexEditor, IDisposable
{
    private Sprite? _sprite;

    public void SetSprite(Sprite? sprite) => _sprite = sprite;

    public void Dispose() => _sprite = null;

    public void EditVertices(Span<Vertex> vertices)
    {
        if (_sprite?.UvRect is not { } area)
            return;

        foreach (ref var vertex in vertices)
            vertex.Uv1 = vertex.Uv2 = new((vertex.Uv - area.Min) / area.Size, 0, 0);
    }
}
