namespace Vexar.Core.Map;

/// <summary>Takes the player's position and heading from a phone's sensors.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class MobileLocationSystem : DeviceLocationSystem
{
    private const string Operation = $"{nameof(MobileLocationSystem)}::{nameof(InitializeLocation)}";

    internal float TimeoutTime = 10;

    [ResolveStatic]
    private readonly ILocationSensor _sensor = null!;

    private InitPhase _initPhase;
    private float _timeSinceInitStart;
    private IFailableRequest _waitingRequest = FailableRequest.Dummy;

    private enum InitPhase
    {
        None,
        Pending,
    }

    public SubEvent OnLocationInitSuccess { get; } = new();
    public SubEvent<VexarException> OnLocationInitFailed { get; } = new();

    public override bool IsValid =>
        IsResolved && _sensor.Status == LocationSensorStatus.Running && _initPhase == InitPhase.None;

    public override void InitializeLocation(IFailableRequest r)
    {
        if (IsValid || _initPhase == InitPhase.Pending)
        {
            Log.Error($"{Operation} call reduntant IsValid: {IsValid}, initPhase: {_initPhase}");
            if (IsValid)
                r.Respond();
            else
                r.Respond(new VexarException($"{nameof(MobileLocationSystem)} is not initialized"));
            return;
        }

        _sensor.Start();
        DampHeading.SetAll(Heading = _sensor.TrueHeading);

        if (!_sensor.IsEnabledByUser)
        {
            Log.Error($"{Operation} failed location not enabled");
            r.Respond(new LocationNotEnabledVexarException());
        }
        else if (_sensor.Status == LocationSensorStatus.Running)
        {
            Log.Info($"{Operation} success, was already running");
            r.Respond();
        }
        else if (_sensor.Status == LocationSensorStatus.Initializing)
        {
            Log.Info($"{Operation} now initializing");
            (_initPhase, _timeSinceInitStart, _waitingRequest) = (InitPhase.Pending, 0, r);
        }
        else
        {
            Log.Error($"{Operation} failed, already stopped\n{GetLocationDebugStr()}");
            r.Respond(new VexarException($"{Operation} failed, already stopped"));
        }
    }

    public string GetLocationDebugStr() =>
        $"input status: {_sensor.Status}, initPhase: {_initPhase}, is enabled by user: {_sensor.IsEnabledByUser}, "
        + $"lastData: '{_sensor.LastFix}', initTime: '{_timeSinceInitStart}'";

    protected override void OnStep()
    {
        if (_initPhase == InitPhase.Pending)
            AwaitFirstFix();
        else
            base.OnStep();
    }

    protected override void OnFixedStep()
    {
        if (!IsValid || !Application.HasFocus)
            return;

        FilterHeading(_sensor.TrueHeading);
        FilterLocation(_sensor.LastFix);
    }

    private void AwaitFirstFix()
    {
        _timeSinceInitStart += FrameTime.Delta;
        if (!_sensor.IsEnabledByUser)
        {
            Log.Error($"{Operation} initializing failed, not enabled\n{GetLocationDebugStr()}");
            EndWait(new LocationNotEnabledVexarException());
        }
        else if (_sensor.Status == LocationSensorStatus.Running)
        {
            DampTrueLocation.SetAll(TrueLocation = _sensor.LastFix);
            EndWait(null);
        }
        else if (_sensor.Status != LocationSensorStatus.Initializing)
        {
            EndWait(new($"{Operation} initializing failed"));
        }
        else if (_timeSinceInitStart > TimeoutTime)
        {
            EndWait(new($"{Operation} initializing timed-out"));
        }
    }

    private void EndWait(VexarException? failure)
    {
        var request = _waitingRequest;
        (_initPhase, _waitingRequest) = (InitPhase.None, FailableRequest.Dummy);
        if (failure is null)
        {
            OnLocationInitSuccess.Invoke();
            request.Respond();
        }
        else
        {
            OnLocationInitFailed.Invoke(failure);
            request.Respond(failure);
        }
    }
}
