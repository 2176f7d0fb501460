namespace Vexar.Core.Map;

/// <summary>Tells the shaders where the player stands, and how far their reach is in scene units at this latitude.</summary>
public sealed class MapShaderManager : BakedBehaviour
{
    private const float ReachInMeters = 150;
    private const float RefreshReachFrequency = 10;

    [BakeLocal]
    internal MapSpaceSolver _spaceSolver = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    private bool _hasRefreshed;
    private float _timeSinceLastRefresh;

    private IMapSpaceSolver Space => _spaceSolver;

    public void RefreshShaderVals()
    {
        var player = _deviceLocation.Location;
        var reach = Vector3.Distance(
            Space.GeoToWorldPosFlat(player),
            Space.GeoToWorldPosFlat(player.GetWithRangeAndBearingDelta(ReachInMeters, 0))
        );
        if (_hasRefreshed)
            _superOstrelShader.VexarMapPlayerReachLerp.Set(reach, Timing.ShortEase);
        else
            _superOstrelShader.VexarMapPlayerReachLerp.Set(reach);
        (_timeSinceLastRefresh, _hasRefreshed) = (0, true);
    }

    protected override void OnStep()
    {
        // The space has no centre until the map is set.
        if (Space.InitialZoom == 0)
            return;
        _superOstrelShader.SetMapPlayerPos(
            Space.GeoToWorldPos(_deviceLocation.Location, queryHeight: true),
            AnimProtocol.Do
        );
        if ((_timeSinceLastRefresh += FrameTime.Delta) > RefreshReachFrequency || !_hasRefreshed)
            RefreshShaderVals();
    }
}
