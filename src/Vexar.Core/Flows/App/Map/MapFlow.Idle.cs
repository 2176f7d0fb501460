namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    internal bool _showTickLog;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly ILateClaims _lateClaims = null!;

    private bool ShowTickLog => _showTickLog;

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _map is null)
            return;

        if (!_isFirstPinSetLoadComplete && _map.PinBuilder.PendingPinsForEvalCount < 1)
            _isFirstPinSetLoadComplete = true;

        if (!_hasAllLoadCompleted && _isFirstPinSetLoadComplete && _isMapTileLoadComplete && _mapCam is not null)
        {
            _hasAllLoadCompleted = true;
            _arrival.HandleLoadFinished0_TearDownLoadScreen(_mapLoadStartTimeStamp);
        }

        _pending.Step(_map);

        Update_Idle();
        if (_mapCam is not null)
            _shader.SetWorld(_mapCam.Transform.Position.Y);
    }

    // The idle clocks start again with every map; the mail interval is left running on purpose.
    private void ResetIdleClocks()
    {
        _mail.Reset();
        _place.Reset();
    }

    /// <summary>
    /// Whether the map is in use: still loading, teaching, running a playable, with pin selection held, under a
    /// screen of the app, or with the eye unfolded. Mail and quest claims wait for a map that is left alone.
    /// </summary>
    public bool Update_IsBusyDoingStuff()
    {
        var isIdle =
            _isFirstPinSetLoadComplete
            && _hasAllLoadCompleted
            && !_tutorials.IsTutorialCurrentlyActive
            && _map is not null
            && _map.UserControl.AllowPinSelection
            && !_playables.IsBusy;
        return !isIdle || _appNavigator.HasNodes || CastBlockToken.HasVal;
    }

    private void Update_Idle()
    {
        _place.Tick(FrameTime.Delta);
        _ambience.Tick(FrameTime.Delta);
        if (Update_IsBusyDoingStuff() || !_userPresence.LocalCharacterO.HasValOut(out var character))
            return;
        _lateClaims.Update_Retry(character, FrameTime.Delta);
        Update_CheckForMail(character, out var didFindMail);
        if (!didFindMail)
            Update_TryAutoClaimQuests(character);
    }
}
