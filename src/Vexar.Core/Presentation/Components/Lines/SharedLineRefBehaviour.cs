namespace Vexar.Core.Presentation;

/// <summary>A short line along its object's z axis, which several components shape and draw.</summary>
public sealed class SharedLineRefBehaviour : Component
{
    private Vector3[] _basePos = [];
    private float _baseScaleMult = 1;
    private Curve _baseXScale = Curve.Constant(1);
    private Curve _baseYScale = Curve.Constant(1);

    /// <summary>The live points.</summary>
    [field: ShowOnly]
    public Vector3[] Pos { get; private set; } = [];

    /// <summary>The live thickness, which effects set; the authored one until then.</summary>
    public float ScaleMult { get; set; }

    [field: ShowOnly]
    public Curve XScale { get; set; } = Curve.Constant(1);

    [field: ShowOnly]
    public Curve YScale { get; set; } = Curve.Constant(1);

    /// <summary>Marks the live points even while the line is not selected.</summary>
    internal bool AlwaysDrawPosGizmos;

    private const float PosMarkRadius = 0.1f;

    public int PosCount => _basePos.Length;

    /// <summary>A blue sphere at each live point, while selected or always as the switch says.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!isSelected && !AlwaysDrawPosGizmos)
            return;
        foreach (var point in Pos)
            DebugLines.DrawWireSphere(Transform.PointToWorld(point), PosMarkRadius, Color.Blue);
    }

    /// <summary>Where a point rests sideways, at the length that the line has now.</summary>
    public Vector3 GetBasePos(int index) => _basePos[index].WithZ(Pos[index].Z);

    /// <summary>
    /// Sets the authored line and starts the live one from it, as a reset of the component does: the points, the
    /// thickness and the two sideways profiles.
    /// </summary>
    internal void Author(Vector3[] points, float scaleMult = 1, Curve? xScale = null, Curve? yScale = null)
    {
        (_basePos, _baseScaleMult) = (points, scaleMult);
        (_baseXScale, _baseYScale) = (xScale ?? Curve.Constant(1), yScale ?? Curve.Constant(1));
        (Pos, ScaleMult) = ([.. _basePos], _baseScaleMult);
        (XScale, YScale) = (new Curve(_baseXScale.Keys), new Curve(_baseYScale.Keys));
    }
}
