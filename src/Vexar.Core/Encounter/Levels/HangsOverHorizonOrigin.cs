namespace Vexar.Core.Encounter;

/// <summary>
/// Hangs its object over the place that the world is flattened round, so that a sight in the sky of one area of a
/// level is in the sky of every area, however far apart they lie.
/// </summary>
public sealed class HangsOverHorizonOrigin : BakedBehaviour
{
    public Vector3 Offset;

    [ResolveStatic]
    private readonly ISuperOstrelShader? _superOstrelShader = null;

    protected override void OnLateStep()
    {
        if (_superOstrelShader is not null)
            Transform.Position = _superOstrelShader.HorizonOrigin + Offset;
    }
}
