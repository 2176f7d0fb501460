namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    // Lives as long as the flow: the caution is shown once, not each time the map opens.
    private MapArrival _arrival = null!;

    private void OnMapProcessingStatusChanged(MapBuildProcessingStatus status)
    {
        if (status.TileCount < _minTilesToLoad)
            return;
        if (MapProcessingToken.HasValOut(out var processing))
            processing.Clear();
        MapProcessingToken = default;
        _isMapTileLoadComplete = true;
    }

    private void PlayMapMusic() => _ambience.PlayMapMusic(M.IsFreshFromLogin);

    private MapArrival NewArrival() =>
        new(
            _view,
            new(
                ShowHeader,
                PlayMapMusic,
                () => DoLowerNavigationHub(false, ScreenPos.Down),
                TryAutoClaimQuest,
                () => _skipCautionWarning
            )
        );
}
