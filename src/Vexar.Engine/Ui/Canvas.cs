namespace Vexar.Engine;

/// <summary>
/// The root of a piece of interface. It hangs before its camera and fills the view, <see cref="ReferenceSize"/> wide,
/// or else stands in the world like any other object.
/// </summary>
public sealed class Canvas : UiComponent, IDrawSource
{
    private static readonly List<Canvas> Live = [];

    [NotCopied]
    private CanvasBatcher? _batcher;

    /// <summary>The enabled canvases.</summary>
    public static IReadOnlyList<Canvas> All => Live;

    /// <summary>The camera that draws it. Without one it keeps its size and place, and is not drawn.</summary>
    public Camera? Camera
    {
        get;
        set => Move(ref field, value);
    }

    public float PlaneDistance
    {
        get;
        set => Move(ref field, value);
    } = 100;

    /// <summary>The width is kept; the height follows the screen's shape.</summary>
    public Vector2 ReferenceSize
    {
        get;
        set => Move(ref field, value);
    } = new(Display.ReferenceWidth, Display.ReferenceHeight);

    /// <summary>Whether it keeps its own size and place, for every camera that sees its layer.</summary>
    public bool IsInWorld { get; set; }

    /// <summary>How finely the text of a canvas in the world is drawn.</summary>
    public float WorldPixelsPerUnit { get; set; } = 0.75f;

    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    public float PixelsPerUnit => IsInWorld ? WorldPixelsPerUnit : Display.Width / ReferenceSize.X;

    int IDrawSource.Layer => SceneObject.Layer;

    private Camera? Viewer => Camera.IfExists() ?? (IsInWorld ? Camera.Main : null);

    /// <summary>The pixel at which a point of the world appears, as this canvas is seen.</summary>
    public Vector2 WorldToScreen(Vector3 point) =>
        IsInWorld
            ? Viewer?.WorldToScreen(point).AsVector2() ?? default
            : (Transform.PointToLocal(point).AsVector2() - UiTransform.Rect.Min) * PixelsPerUnit;

    /// <summary>The line of sight through a pixel; null for a canvas in the world that no camera sees.</summary>
    public Ray? RayThrough(Vector2 pixel) =>
        IsInWorld
            ? Viewer?.RayThrough(pixel)
            : new Ray(Transform.PointToWorld(new(UiTransform.Rect.Min + pixel / PixelsPerUnit, 0)), Transform.Forward);

    /// <summary>Gathers what the canvas shows now. The result is good until the next call.</summary>
    public ReadOnlySpan<UiBatch> BuildBatches(out Geometry geometry)
    {
        _batcher ??= new();
        _batcher.Build(this);
        geometry = _batcher.Geometry;
        return _batcher.Batches;
    }

    void IDrawSource.Submit(DrawList list)
    {
        if (!IsInWorld && list.Camera != Camera)
            return;
        var sortKey = new SortKey(SortingLayer, SortingOrder, Transform.Position);
        foreach (var batch in BuildBatches(out var geometry))
            list.Add(
                new Draw(geometry, batch.Material, sortKey)
                {
                    FirstIndex = batch.FirstIndex,
                    IndexCount = batch.IndexCount,
                    Texture = batch.Texture,
                    LocalToWorld = Transform.LocalToWorld,
                }
            );
    }

    /// <summary>Keeps every canvas before its camera, and as large as the screen.</summary>
    internal static void FitAll()
    {
        foreach (var canvas in Live)
            canvas.Fit();
    }

    /// <summary>Copies the enabled canvases into a list, the frontmost first.</summary>
    internal static void FrontToBack(List<Canvas> sorted)
    {
        // An insertion sort, since it is stable and there are few: of equals, the one enabled last is in front.
        sorted.Clear();
        foreach (var canvas in Live)
        {
            var rank = canvas.Rank;
            var index = 0;
            while (index < sorted.Count && sorted[index].Rank.CompareTo(rank) > 0)
                index++;
            sorted.Insert(index, canvas);
        }
    }

    private (float Camera, int Layer, int Order, float Nearness) Rank =>
        (
            Viewer?.Order ?? float.MaxValue,
            (int)SortingLayer,
            SortingOrder,
            IsInWorld && Viewer is { } viewer ? -viewer.WorldToViewport(Transform.Position).Z : -PlaneDistance
        );

    protected override void OnEnable()
    {
        Live.Add(this);
        Drawing.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        Drawing.Remove(this);
        // A pooled canvas carries one screen after another. Kept, its buffers would stay as large as the largest screen
        // it ever carried, and in time every canvas in the pool would hold that much while it lies unused; given back,
        // they serve whichever canvas is drawn next.
        _batcher?.Geometry.Release();
    }

    protected override void OnDestroy() => _batcher?.Geometry.Release();

    private void Move<T>(ref T setting, T value)
    {
        if (Differs(ref setting, value) && IsLive)
            Fit();
    }

    private void Fit()
    {
        if (IsInWorld)
            return;
        var rect = UiTransform;
        rect.Size = new(ReferenceSize.X, Display.Height / PixelsPerUnit);
        if (Viewer is not { } camera)
            return;

        var halfHeight = camera.IsOrthographic
            ? camera.OrthographicSize
            : PlaneDistance * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2);
        var scale = new Vector3(2 * halfHeight / rect.Size.Y) / (rect.Parent?.WorldScale ?? Vector3.One);
        var position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;

        // Every write makes the whole canvas work out its world matrices again.
        if (rect.LocalScale != scale)
            rect.LocalScale = scale;
        if (Quaternion.Angle(rect.Rotation, camera.Transform.Rotation) > 0)
            rect.Rotation = camera.Transform.Rotation;
        if (Vector3.DistanceSquared(rect.Position, position) > 1e-10f)
            rect.Position = position;
    }
}
