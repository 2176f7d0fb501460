namespace Vexar.Engine;

/// <summary>
/// A transform with a rectangle, tied to its parent's rectangle by anchors. Position, size and offsets are views of one
/// state, and all are right straight after any write, also in templates and inactive objects.
/// </summary>
public sealed class UiTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);
    private Rect _rect = new(-50, -50, 100, 100);
    private Vector3 _position;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that lies on the object's origin, as fractions of it.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's distance from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The lower left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Setting it keeps the anchors and the pivot where they are.</summary>
    public Vector2 Size
    {
        get => _rect.Size;
        set => SizeDelta = value - AnchorArea.Size;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect => _rect;

    public override Vector3 LocalPosition
    {
        get => _position;
        set
        {
            _anchoredPosition = value.AsVector2() - AnchorArea.PointAt(_pivot);
            _position = value;
            MarkMoved();
        }
    }

    public Bounds WorldBounds => new Bounds(new(_rect.Center, 0), new(_rect.Size, 0)).Transformed(LocalToWorld);

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? Canvas => this.GetInParents<Canvas>();

    [field: NotCopied]
    internal bool AwaitsLayout { get; set; }

    private Rect AnchorArea =>
        Parent is UiTransform parent
            ? Rect.FromCorners(parent._rect.PointAt(_anchorMin), parent._rect.PointAt(_anchorMax))
            : default;

    /// <summary>Makes an interface object, 100 units square, in the middle of its parent.</summary>
    public static UiTransform Create(string name, Transform? parent = null) =>
        SceneObject.Create<UiTransform>(name, parent);

    /// <summary>Covers the parent, less a margin.</summary>
    public UiTransform Stretch(Padding margin = default)
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
        return this;
    }

    /// <summary>Gives a fixed size, and puts the anchors and the pivot at one of the nine places.</summary>
    public UiTransform Pin(Alignment place, Vector2 size, Vector2 offset = default)
    {
        _anchorMin = _anchorMax = _pivot = place.ToAnchor();
        (_sizeDelta, _anchoredPosition) = (size, offset);
        Settle();
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Settle();
    }

    public void SetSize(LayoutAxis axis, float size) =>
        SizeDelta = _sizeDelta.WithElement((int)axis, size - AnchorArea.Size[(int)axis]);

    public void SetAnchors(LayoutAxis axis, float min, float max)
    {
        (_anchorMin[(int)axis], _anchorMax[(int)axis]) = (min, max);
        Settle();
    }

    /// <summary>Clockwise from the bottom left.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The same corners written into a span of four, for a caller in every frame.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = PointToWorld(new(_rect.Left, _rect.Bottom, 0));
        corners[1] = PointToWorld(new(_rect.Left, _rect.Top, 0));
        corners[2] = PointToWorld(new(_rect.Right, _rect.Top, 0));
        corners[3] = PointToWorld(new(_rect.Right, _rect.Bottom, 0));
    }

    /// <summary>
    /// The point of the rectangle's plane that is seen at a pixel, through a camera or else as its canvas is seen. Null
    /// if the plane is not seen there.
    /// </summary>
    public Vector2? ScreenToLocal(Vector2 pixel, Camera? camera = null) =>
        (camera?.RayThrough(pixel) ?? Canvas?.RayThrough(pixel)) is { } ray ? PointHitBy(ray) : null;

    public bool ContainsScreenPoint(Vector2 pixel, Camera? camera = null) =>
        ScreenToLocal(pixel, camera) is { } point && _rect.Contains(point);

    /// <summary>The pixel at which a point of the object's own space is seen. Null outside any canvas.</summary>
    public Vector2? LocalToScreen(Vector2 point) => Canvas?.WorldToScreen(PointToWorld(new(point, 0)));

    internal bool IsHitBy(in Ray ray) => PointHitBy(ray) is { } point && _rect.Contains(point);

    /// <summary>Anchors to the parent's left or top edge, at a distance from it.</summary>
    internal void PlaceFromTopLeft(LayoutAxis axis, float distance, float size)
    {
        var index = (int)axis;
        _anchorMin[index] = _anchorMax[index] = index;
        _sizeDelta[index] = size;
        _anchoredPosition[index] =
            axis == LayoutAxis.Horizontal ? distance + size * _pivot.X : -distance - size * (1 - _pivot.Y);
        Settle();
    }

    protected override void OnReparented() => Settle();

    protected override void OnEnable() => Layout.Invalidate(this);

    protected override void OnDisable() => Layout.Invalidate(this);

    private Vector2? PointHitBy(in Ray ray)
    {
        // Solved from the rectangle's two axes alone, so a flattened z does no harm and a flattened x or y is no hit.
        var matrix = LocalToWorld;
        Vector3 right = new(matrix.M11, matrix.M12, matrix.M13),
            up = new(matrix.M21, matrix.M22, matrix.M23);
        var determinant = Vector3.Dot(Vector3.Cross(right, up), ray.Direction);
        if (determinant == 0)
            return null;
        var across = Vector3.Cross(ray.Direction, ray.Origin - matrix.Translation);
        return new Vector2(Vector3.Dot(across, up), -Vector3.Dot(across, right)) / determinant;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Settle();
    }

    /// <summary>Works out the position and the rectangle again, and those of the children if the rectangle changed.</summary>
    private void Settle()
    {
        var area = AnchorArea;
        var position = new Vector3(area.PointAt(_pivot) + _anchoredPosition, _position.Z);
        if (position != _position)
        {
            _position = position;
            MarkMoved();
        }

        var size = area.Size + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == _rect)
            return;
        _rect = rect;
        for (var i = 0; i < ChildCount; i++)
            (Children[i] as UiTransform)?.Settle();
        Layout.Invalidate(this);
    }
}
