namespace Vexar.Core.Map;

/// <summary>Tells the shaders where the player stands, and how far their reach is in scene units at this latitude.</summary>
public sealed class MapShaderManager : BakedBehaviour
{
    private const float ReachInMeters = 150;

    [BakeLocal]
    internal MapSpaceSolver _spaceSolver = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    internal float _refreshReachFrequency = 10;
    internal bool _showLog;

    private bool _hasRefreshed;
    private float _timeSinceLastRefresh;
    private Vector3 _playerWs;
    private Coordinate _playerCoord;
    private Vector3 _playerReachTestWs;
    private Coordinate _playerReachTestCoord;
    private float _playerReachWs;

    public bool AlwaysShowLog => false;
    public bool ShowLog => _showLog;

    private IMapSpaceSolver Space => _spaceSolver;

    /// <summary>Measures the player's reach, due north, in scene units: the first time at once, later easing to it.</summary>
    public void RefreshShaderVals()
    {
        if (_showLog)
            Log.Info(nameof(MapShaderManager) + "::RefreshShaderVals @ '" + Name + "'");
        var player = Space.GeoToWorldPosFlat(_playerCoord);
        _playerReachTestCoord = _playerCoord.GetWithRangeAndBearingDelta(ReachInMeters, 0);
        _playerReachTestWs = Space.GeoToWorldPosFlat(_playerReachTestCoord);
        _playerReachWs = Vector3.Distance(player, _playerReachTestWs);
        if (_showLog)
        {
            DebugMore.DrawX(player, new(0, 1, 0, 1), 0.1f, 1);
            DebugMore.DrawX(_playerReachTestWs, new(0, 1, 1, 1), 0.1f, 1);
        }
        if (_hasRefreshed)
            _superOstrelShader.VexarMapPlayerReachLerp.Set(_playerReachWs, Timing.ShortEase.Some<ILerp>());
        else
            _superOstrelShader.VexarMapPlayerReachLerp.Set(_playerReachWs);
        (_timeSinceLastRefresh, _hasRefreshed) = (0, true);
    }

    protected override void OnStep()
    {
        // The space has no centre until the map is set.
        if (Space.InitialZoom == 0)
            return;
        _playerCoord = _deviceLocation.Location;
        _playerWs = Space.GeoToWorldPos(_playerCoord, queryHeight: true);
        _superOstrelShader.SetMapPlayerPos(_playerWs, AnimProtocol.Do);
        if ((_timeSinceLastRefresh += FrameTime.Delta) > _refreshReachFrequency || !_hasRefreshed)
            RefreshShaderVals();
    }
}
