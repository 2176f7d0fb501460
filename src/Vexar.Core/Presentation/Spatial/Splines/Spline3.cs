using System.Globalization;

namespace Vexar.Core.Presentation;

/// <summary>A curve through control points. Its world-space forms add the object's position, but not its rotation or scale.</summary>
public sealed class Spline3 : Behaviour, IBaked
{
    [BakeLocal]
    public Transform T = null!;
    public float Scale = 1;
    public Vector3[] ControlPoints = [];

    /// <summary>How the curve is drawn among the debug lines, and when.</summary>
    public Color DebugColor = new(0, 1, 1, 1);
    public int DebugSegments = 32;
    public EngineGizmoDrawProtocol ShowGizmos = EngineGizmoDrawProtocol.WhenSelected;

    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private Transform Own => T ?? Transform;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>
    /// Marks each control point and traces the curve, its hue turning from a quarter ahead of the colour to a quarter
    /// behind it along the way.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!(isSelected ? ShowGizmos.PassesDrawGizmoSelected() : ShowGizmos.PassesDrawGizmo()))
            return;
        var radius = 0.1f * Own.LocalScale.Max();
        foreach (var point in ControlPoints)
            DebugMore.DrawCircle(Own.Position + point, radius, 16, DebugColor, 0);
        var (from, to) = (DebugColor.ModifyHsv(90, 0, 0), DebugColor.ModifyHsv(-90, 0, 0));
        for (var s = 0; s < DebugSegments - 1; s++)
            DebugLines.DrawLine(
                EvalCatmullRomWs(s / (DebugSegments - 1f)),
                EvalCatmullRomWs((s + 1) / (DebugSegments - 1f)),
                Color.Mix(from, to, (s + 1) / (DebugSegments - 1f)),
                0
            );
    }

    public Vector3 EvalLinearWs(float p) => Own.Position + EvalLinearLs(p);

    public Vector3 EvalCatmullRomWs(float p) => Own.Position + EvalCatmullRomLs(p);

    /// <summary>Each point gets an equal share of the progress, so the last share rests on the last point.</summary>
    public Vector3 EvalLinearLs(float p)
    {
        if (ControlPoints.Length == 0)
            return Vector3.Zero;
        var place = ControlPoints.Length * p;
        var i = Maths.Floor(place);
        return Vector3.Lerp(Point(i), Point(i + 1), place - i) * Scale;
    }

    /// <summary>Runs from the second point to the last but one: the outer two only shape the ends.</summary>
    public Vector3 EvalCatmullRomLs(float p)
    {
        var place = 1 + (ControlPoints.Length - 3) * p;
        var i = Maths.Floor(place);
        var t = place - i;
        if (_showLog)
            Log.Info(
                $"{nameof(Spline3)}::EvalCatmullRomLs @ {Name} "
                    + string.Format(CultureInfo.InvariantCulture, "{0} control points ", ControlPoints.Length)
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}{1}={2}{3}=i{4},{5},{6},{7}={8}{9}",
                        "p",
                        p,
                        "splineP",
                        place,
                        i - 1,
                        i,
                        i + 1,
                        i + 2,
                        "segP",
                        t
                    )
            );
        var (p0, p1, p2, p3) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
        var bend = 2 * p0 - 5 * p1 + 4 * p2 - p3 + (3 * p1 - p0 - 3 * p2 + p3) * t;
        return (p1 + 0.5f * t * (p2 - p0 + bend * t)) * Scale;
    }

    private Vector3 Point(int i) => ControlPoints[Math.Clamp(i, 0, ControlPoints.Length - 1)];
}
