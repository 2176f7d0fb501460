namespace Vexar.Core.Flows;

[UniversalEditorIcon(EditorIcon.VexarFlow, false)]
public partial class MapFlow
{
    private bool _showTickLog;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    private MapIdle _idle = null!;

    public bool ShowTickLog => _showTickLog;

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _map is null)
            return;

        // The clocks of the place name and the ambience run in every frame of a map, before what loading finishes.
        _place.Tick(FrameTime.Delta);
        _ambience.Tick(FrameTime.Delta);
        if (_load.Step(_map.PinBuilder.PendingPinsForEvalCount, _mapCam is not null))
            HandleLoadFinished0_TearDownLoadScreen();

        _pending.Step(_map);

        _idle.Update_Idle();
        if (_mapCam is not null)
            _shader.SetWorld(_mapCam.Transform.Position.Y);
    }

    // The idle clocks start again with every map; the mail interval is left running on purpose.
    private void ResetIdleClocks()
    {
        _mail.Reset();
        _place.Reset();
    }

    /// <inheritdoc cref="MapIdle.Update_IsBusyDoingStuff"/>
    public bool Update_IsBusyDoingStuff() => _idle.Update_IsBusyDoingStuff();

    private MapIdle NewIdle() =>
        new(
            new(
                () => _load.IsFirstPinSetLoadComplete && _load.HasAllLoadCompleted,
                () => _map is not null && _map.UserControl.AllowPinSelection,
                () => _playables.IsBusy,
                character =>
                {
                    Update_CheckForMail(character, out var didFindMail);
                    return didFindMail;
                },
                Update_TryAutoClaimQuests
            )
        );
}
