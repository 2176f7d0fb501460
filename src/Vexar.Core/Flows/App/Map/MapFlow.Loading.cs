namespace Vexar.Core.Flows;

public partial class MapFlow
{
    // Lives as long as the flow: the caution is shown once, not each time the map opens.
    private MapArrival _arrival = null!;

    /// <summary>The tile builder's progress: enough tiles built lets the map count as loaded.</summary>
    public void OnMapProcessingStatusChanged(MapBuildProcessingStatus status)
    {
        if (!_load.OnProcessingStatusChanged(status))
            return;
        if (MapProcessingToken.HasValOut(out var processing))
            processing.Clear();
        MapProcessingToken = default;
    }

    /// <summary>Sets the map's music afresh, for the time of day.</summary>
    public void PlayMapMusic() => _ambience.PlayMapMusic(M.IsFreshFromLogin);

    /// <inheritdoc cref="MapArrival.HandleLoadFinished0_TearDownLoadScreen"/>
    public void HandleLoadFinished0_TearDownLoadScreen() =>
        _arrival.HandleLoadFinished0_TearDownLoadScreen(_mapLoadStartTimeStamp);

    /// <inheritdoc cref="MapArrival.HandleLoadFinished1_LoadScreenTearDownFinished"/>
    public void HandleLoadFinished1_LoadScreenTearDownFinished() =>
        _arrival.HandleLoadFinished1_LoadScreenTearDownFinished(_mapLoadStartTimeStamp);

    /// <inheritdoc cref="MapArrival.RevealLocalPlayerPinWithFallEmote"/>
    public void RevealLocalPlayerPinWithFallEmote() => _arrival.RevealLocalPlayerPinWithFallEmote();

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
