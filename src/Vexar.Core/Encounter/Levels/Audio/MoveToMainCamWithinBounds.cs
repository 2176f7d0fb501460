namespace Vexar.Core.Encounter;

/// <summary>Stays at the point of a box nearest to the camera, so that a sound on it seems to fill the box.</summary>
public sealed class MoveToMainCamWithinBounds : BakedBehaviour
{
    internal Bounds _bounds = new(Vector3.Zero, Vector3.One);

    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    public override void Bake() => _bounds = _bounds with { Center = Transform.Position };

    protected override void OnStep()
    {
        if (_camMaster is not null)
            Transform.Position = _bounds.ClosestPoint(_camMaster.Main.Position);
    }
}
