namespace Vexar.Core.Presentation;

/// <summary>A short line along its object's z axis, which several components shape and draw.</summary>
public sealed class SharedLineRefBehaviour : Component
{
    private Vector3[] _basePos = [];

    /// <summary>The live points.</summary>
    public Vector3[] Pos { get; private set; } = [];
    public float ScaleMult { get; set; } = 1;
    public Curve XScale { get; set; } = Curve.Constant(1);
    public Curve YScale { get; set; } = Curve.Constant(1);

    public int PosCount => _basePos.Length;

    /// <summary>Where a point rests sideways, at the length that the line has now.</summary>
    public Vector3 GetBasePos(int index) => _basePos[index].WithZ(Pos[index].Z);

    internal void Author(params Vector3[] points) => (_basePos, Pos) = (points, [.. points]);
}
