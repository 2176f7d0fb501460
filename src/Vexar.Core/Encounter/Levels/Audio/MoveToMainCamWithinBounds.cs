namespace Vexar.Core.Encounter;

/// <summary>Stays at the point of a box nearest to the camera, so that a sound on it seems to fill the box.</summary>
public sealed class MoveToMainCamWithinBounds : BakedBehaviour
{
    internal Bounds _bounds = new(Vector3.Zero, Vector3.One);

    /// <summary>When the box is drawn in the debug lines; the game itself shows none of it.</summary>
    public EngineGizmoDrawProtocol ShowGizmos = EngineGizmoDrawProtocol.WhenSelected;

    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    public override void Bake() => _bounds = _bounds with { Center = Transform.Position };

    /// <summary>Draws the box's twelve edges, for whoever lays out a level.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!(isSelected ? ShowGizmos.PassesDrawGizmoSelected() : ShowGizmos.PassesDrawGizmo()))
            return;

        var (min, max) = (_bounds.Min, _bounds.Max);
        Vector3 Corner(int i) =>
            new((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        for (var i = 0; i < 8; i++)
        for (var axis = 1; axis < 8; axis <<= 1)
            if ((i & axis) == 0)
                DebugLines.DrawLine(Corner(i), Corner(i | axis), Color.Yellow, 0);
    }

    protected override void OnStep()
    {
        if (_camMaster is not null)
            Transform.Position = _bounds.ClosestPoint(_camMaster.Main.Position);
    }
}
