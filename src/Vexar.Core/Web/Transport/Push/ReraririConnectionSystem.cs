using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>Keeps the user enrolled and the event stream open, for as long as the game has the focus.</summary>
public partial class ReraririConnectionSystem
    : IReraririConnection,
        ISystemHasInit,
        ISystemHasUpdate,
        ISystemHasOnAppFocus,
        IDisposable
{
    [ResolveStatic]
    private readonly IReraririApi _reraririApiService = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    // Set once the fields above are filled, which the resolver does in the order they are declared.
    [ResolveIsResolved]
    private bool _isResolved;

    private CancelBundle _srcCancels = new();

    public readonly SubEvent OnReconnectAfterAppFocusChange = new();
    public Option<EnrollmentInfo> CurrentInfoO;
    public Option<WebEventSrcMessage> EventSrcO;

    /// <summary>The seconds of game time between heartbeats.</summary>
    public float HeartbeatFrequency = 60;

    /// <summary>The game time counted since the last heartbeat, in the frames that held an enrolment.</summary>
    public float TimeSinceLastHeartbeat;

    private Option<OId<UserModel>> EnrolledUserO => CurrentInfoO.HasValOut(out var info) ? new(info.UserId) : default;

    SubEvent IReraririConnection.OnReconnectAfterAppFocusChange => OnReconnectAfterAppFocusChange;

    public void SystemInit() => Resolve.Auto(this);

    public void SetUser(Option<OId<UserModel>> newUserIdO)
    {
        if (newUserIdO == EnrolledUserO)
            return;

        if (newUserIdO.HasValOut(out var userId))
            Restart(userId, FailableRequest.Dummy);
        else
            EndListen(default, FailableRequest.Dummy);
    }

    public void Forget()
    {
        CloseEventSrc();
        CurrentInfoO = default;
    }

    public void Reconnect(IFailableRequest request)
    {
        if ((EnrolledUserO | _userPresence.LocalUserIdO).HasValOut(out var userId))
            Restart(userId, request);
    }

    public void OnReconnected(bool isAppInFocus)
    {
        if (isAppInFocus)
            Reconnect(new FailableRequest(OnReconnectAfterAppFocusChange.Invoke, null));
        else
            EndListen(default, FailableRequest.Dummy);
    }

    public void Update(float tickScale)
    {
        if (!_isResolved || CurrentInfoO.IsNone)
            return;

        EventSrcO.ValOr(null)?.SendPendingMessages();
        TimeSinceLastHeartbeat += tickScale;
        if (TimeSinceLastHeartbeat > HeartbeatFrequency)
            SendHeartbeat();
    }

    public void Dispose() => EndListen(default, FailableRequest.Dummy);

    // The unenrolment clears away any listener that an earlier run left behind, so its outcome does not matter.
    private void Restart(OId<UserModel> userId, IFailableRequest request) =>
        EndListen(new(userId), new FailableRequest(() => StartListen(userId, request)));

    private void EndListen(Option<OId<UserModel>> fallbackUserId, IFailableRequest request)
    {
        CloseEventSrc();
        var userIdO = EnrolledUserO | fallbackUserId | _userPresence.LocalUserIdO;
        CurrentInfoO = default;
        if (userIdO.HasValOut(out var userId))
            _reraririApiService.Unenroll(userId, forceUnenroll: true, request);
        else
            request.Respond();
    }

    private void StartListen(OId<UserModel> userId, IFailableRequest request)
    {
        if (CurrentInfoO.HasVal)
        {
            Log.Error($"{nameof(ReraririConnectionSystem)}::{nameof(StartListen)} CurrentInfoO has val");
            return;
        }

        _reraririApiService.Enroll(userId, new FailableRequest<EnrollmentInfo>(OnEnrolled, request.Respond));

        void OnEnrolled(EnrollmentInfo info)
        {
            CreateEventSrc(info);
            CurrentInfoO = info.Some();
            request.Respond();
        }
    }

    private void CreateEventSrc(EnrollmentInfo info)
    {
        CloseEventSrc();
        var stream = ReraririApi.ReraririTransmission;
        var query =
            $"?listener_id={Uri.EscapeDataString($"{info.ListenerId}")}&user_id={Uri.EscapeDataString($"{info.UserId}")}";
        var source = new WebEventSrcMessage(
            _uriDirectory.VexarRerariri,
            _serverConnection,
            _config,
            new WebEventId<SseItem<string>>(
                stream.Server,
                stream.Func + query,
                stream.RequiresAuthToken,
                stream.ForceSuppressLogs
            )
        );
        EventSrcO = source.Some();
        _srcCancels += source.Register(HandleMessage);
        _srcCancels += Register<EnrollmentExpiredEvent>(_ => Reconnect(FailableRequest.Dummy));
        source.RestartForServer(_serverConnection.ServerTarget);
    }

    private void CloseEventSrc()
    {
        _srcCancels.Clear();
        EventSrcO.ValOr(null)?.Dispose();
        EventSrcO = default;
    }

    private void SendHeartbeat()
    {
        if (CurrentInfoO.IsNoneOut(out var sent))
            return;

        TimeSinceLastHeartbeat = 0;
        _reraririApiService.SendHeartbeat(
            sent.ListenerId,
            sent.UserId,
            new FailableRequest<EnrollmentInfo>(
                info =>
                {
                    // A late reply must not bring back an enrolment that has ended, which would block the next.
                    if (CurrentInfoO.ValOr(null) == sent)
                        CurrentInfoO = info.Some();
                },
                // A refused heartbeat changes nothing: an enrolment that the server has forgotten, as after its
                // restart, is renewed by the stream, which the server answers with the expiry of the enrolment.
                Log.Exception
            )
        );
    }
}
