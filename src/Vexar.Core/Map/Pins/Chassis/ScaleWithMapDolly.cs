/*
 * Sets the object's local scale from the map camera's dolly zoom in each late step, and leaves it
 * alone while there is no map camera rig.
 */
namespace Vexar.Core.Map;

/// <summary>Grows an object as the map camera zooms in.</summary>
public sealed class ScaleWithMapDolly : Behaviour
{
    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    internal float _totalScaleMultiplier = 1;
    internal float _baseScale = 0.5f;
    internal float _dollyZoomMultiplier = 0.5f;

    /// <summary>
    /// With the default fields, zoom 0 gives a scale of 0.5 and zoom 1 gives 1. The zoom is not
    /// clamped.
    /// </summary>
    public void Apply(float zoom) =>
        Transform.LocalScale = new(_totalScaleMultiplier * (_baseScale + _dollyZoomMultiplier * zoom));

    public void ApplyMaxZoom() => Apply(1);

    public void ApplyMinZoom() => Apply(0);

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnLateStep()
    {
        if (_camRigMount.MapCamRig.HasValOut(out var rig))
            Apply(rig.Dolly.Zoom);
    }
}
