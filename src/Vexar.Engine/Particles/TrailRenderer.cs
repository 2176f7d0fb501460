using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>Leaves a ribbon in the world behind its moving object. The start is the end at the object.</summary>
public sealed class TrailRenderer : Renderer
{
    // Oldest first. Wear runs from 0 to 1, so a change of lifetime slows or hurries the points without a jump.
    [NotCopied]
    private readonly List<(Vector3 Position, float Wear)> _points = [];

    [NotCopied]
    private Geometry? _ribbon;

    /// <summary>Seconds that a point lasts. The largest float freezes the trail.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public bool IsEmitting { get; set; } = true;

    /// <summary>How far the object moves before it leaves another point.</summary>
    public float Spacing { get; set; } = 0.05f;

    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; }
    public float WidthMultiplier { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public int PointCount => _points.Count;

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, default);
            foreach (var point in _points)
                bounds = bounds.Including(point.Position);
            return bounds with
            {
                Size = bounds.Size + new Vector3(MathF.Abs(MathF.Max(StartWidth, EndWidth) * WidthMultiplier)),
            };
        }
    }

    private static LiveList<TrailRenderer> Live { get; } = new();

    public void Clear() => _points.Clear();

    public override void Submit(DrawList list)
    {
        var material = Materials is [{ } first, ..] ? first : Material.Ui;
        var bounds = Bounds;
        if (_points.Count == 0 || !list.CanSee(this, bounds, material))
            return;

        // The ribbon reaches the object itself, which may have moved on since the last point.
        var last = IsEmitting && _points[^1].Position != Transform.Position ? _points.Count : _points.Count - 1;
        (_ribbon ??= new Geometry()).Clear();
        for (var i = 0; i <= last; i++)
        {
            var (position, wear) = PointAt(i);
            var along = PointAt(Math.Min(i + 1, last)).Position - PointAt(Math.Max(i - 1, 0)).Position;
            var facing = list.Camera.IsOrthographic ? -list.CameraForward : list.CameraPosition - position;
            var side =
                Vector3.Cross(along, facing).Normalized
                * (float.Lerp(StartWidth, EndWidth, wear) * WidthMultiplier / 2);
            var color = Color.Mix(StartColor, EndColor, wear);
            _ribbon.AddRibbonPoint(position, side, color, wear, joinsPrevious: i > 0);
        }
        list.Add(NewDraw(_ribbon, material, bounds.Center));
    }

    internal static void StepAll()
    {
        foreach (var trail in Live)
            trail.Advance(FrameTime.Delta);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Live.Add(this);
    }

    protected override void OnDestroy() => _ribbon?.Release();

    protected override void OnDisable()
    {
        base.OnDisable();
        Live.Remove(this);
        Clear();
    }

    private (Vector3 Position, float Wear) PointAt(int index) =>
        index < _points.Count ? _points[index] : (Transform.Position, 0);

    private void Advance(float seconds)
    {
        foreach (ref var point in CollectionsMarshal.AsSpan(_points))
            point.Wear += Lifetime > 0 ? seconds / Lifetime : 1;
        _points.RemoveAll(static point => point.Wear >= 1);

        var position = Transform.Position;
        if (IsEmitting && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) > Spacing))
            _points.Add((position, 0));
    }
}
