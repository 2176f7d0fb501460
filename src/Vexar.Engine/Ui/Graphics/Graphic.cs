namespace Vexar.Engine;

/// <summary>A component that changes the vertices of the graphic on its object each time they are made.</summary>
public interface IVertexEditor
{
    void EditVertices(Span<Vertex> vertices);
}

/// <summary>Something that a canvas draws in a rectangle, and that the pointer can hit. An object has at most one.</summary>
public abstract class Graphic : UiComponent
{
    [NotCopied]
    private Geometry? _geometry;
    private Rect _builtRect;

    [NotCopied]
    private bool _isBuilt;

    /// <summary>Channels may lie outside 0..1.</summary>
    public Color Color
    {
        get;
        set => Restyle(ref field, value);
    } = Color.White;

    /// <summary>A further factor on the colour, with which controls show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Shared with whatever else it is assigned to. Null is the plain interface material.</summary>
    public Material? Material
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Whether the pointer hits the rectangle, however transparent it is.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The texture that the geometry was last built for.</summary>
    internal Texture MainTexture { get; private set; } = PixelTexture.White;

    internal virtual PixelSnapping Snapping => PixelSnapping.Corners;

    /// <summary>Has the vertices made afresh before the next draw.</summary>
    public void Redraw() => _isBuilt = false;

    /// <summary>The triangles in the object's own space, rebuilt if need be.</summary>
    internal Geometry Refresh(float pixelsPerUnit, float canvasPixelsPerUnit)
    {
        _geometry ??= new();
        var rect = UiTransform.Rect;
        var isStale = IsStale(pixelsPerUnit, canvasPixelsPerUnit);
        if (_isBuilt && !isStale && rect == _builtRect)
            return _geometry;

        (_isBuilt, _builtRect) = (true, rect);
        _geometry.Clear();
        MainTexture = Build(_geometry, rect);
        foreach (var component in SceneObject.Components)
            if (component is IVertexEditor editor && component.Enabled)
                editor.EditVertices(_geometry.EditVertices());
        return _geometry;
    }

    // Its triangles' buffers go to the next graphic that grows, such as one of the next screen.
    protected override void OnDestroy() => _geometry?.Release();

    /// <summary>Asked before every draw, for changes that no setter sees.</summary>
    private protected virtual bool IsStale(float pixelsPerUnit, float canvasPixelsPerUnit) => false;

    /// <summary>Adds the triangles and returns their texture.</summary>
    private protected abstract Texture Build(Geometry geometry, Rect rect);

    private protected void Restyle<T>(ref T setting, T value)
    {
        if (Differs(ref setting, value))
            Redraw();
    }
}
