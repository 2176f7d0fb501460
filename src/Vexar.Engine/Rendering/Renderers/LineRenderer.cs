namespace Vexar.Engine;

/// <summary>Draws a ribbon through a list of points. Its width is in units of the world.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = [Vector3.Zero, Vector3.UnitZ];

    [NotCopied]
    private Geometry? _ribbon;

    /// <summary>Whether the points are places in the world rather than in the object's own space.</summary>
    public bool UsesWorldSpace { get; set; }

    /// <summary>Whether the last point is joined to the first.</summary>
    public bool IsLoop { get; set; }

    /// <summary>Whether the ribbon lies across the object's up axis, like a ring on the ground, or turns to the camera.</summary>
    public bool LiesFlat { get; set; }

    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;
    public float WidthMultiplier { get; set; } = 1;

    /// <summary>A further factor on the width, along the line from 0 to 1.</summary>
    public Curve? WidthCurve { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public int PointCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, value);
    }

    public ReadOnlySpan<Vector3> Points => _points;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(_points).Transformed(PointsToWorld);
            var width = MathF.Abs(MathF.Max(StartWidth, EndWidth) * WidthMultiplier);
            return new Bounds(bounds.Center, bounds.Size + new Vector3(width));
        }
    }

    private Matrix4x4 PointsToWorld => UsesWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    /// <summary>Replaces all points, and their number.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        PointCount = points.Length;
        points.CopyTo(_points);
    }

    public override void Submit(DrawList list)
    {
        var material = Materials is [{ } first, ..] ? first : Material.Ui;
        var bounds = Bounds;
        if (_points.Length < 2 || !list.CanSee(this, bounds, material))
            return;
        BuildRibbon(_ribbon ??= new Geometry(), list);
        list.Add(NewDraw(_ribbon, material, bounds.Center));
    }

    private void BuildRibbon(Geometry ribbon, DrawList list)
    {
        ribbon.Clear();
        var toWorld = PointsToWorld;
        var last = IsLoop ? _points.Length : _points.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            var point = Vector3.Transform(PointAt(i), toWorld);
            var along = Vector3.TransformNormal(PointAt(i + 1) - PointAt(i - 1), toWorld);
            var facing =
                LiesFlat ? Transform.Up
                : list.Camera.IsOrthographic ? -list.CameraForward
                : list.CameraPosition - point;
            var across = Vector3.Cross(along, facing);

            var t = (float)i / last;
            var width = float.Lerp(StartWidth, EndWidth, t) * WidthMultiplier * (WidthCurve?.Evaluate(t) ?? 1);
            var side = across.LengthSquared() > 0 ? Vector3.Normalize(across) * width / 2 : Vector3.Zero;
            var color = Color.Mix(StartColor, EndColor, t);
            ribbon.AddRibbonPoint(point, side, color, t, joinsPrevious: i > 0);
        }
    }

    private Vector3 PointAt(int index) =>
        _points[IsLoop ? (index + _points.Length) % _points.Length : Math.Clamp(index, 0, _points.Length - 1)];
}
