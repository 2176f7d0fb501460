/*
 * Queues the Android permissions behind each request and has the platform ask for them singly.
 * GetPermission fills the queue, AskNext takes the next question not yet granted, and OnAnswer or
 * Update moves on or fails. All waiting requests share one batch: they get their response when the
 * queue runs dry, or the same exception at the first refusal or timeout. EndBatch empties the
 * shared state before anyone is told.
 */
namespace Vexar.Core.Map;

/// <summary>Asks for permissions one dialog at a time. Requests that overlap succeed or fail together.</summary>
public sealed class AndroidPermissionsSystem(IAndroidPermissions platform)
    : IDevicePermissions,
        ISystemHasInit,
        ISystemHasUpdate
{
    /// <summary>In updates, which stand still while the system's dialog covers the game.</summary>
    public const int Timeout = 60;

    private readonly Queue<Question> _pendingPermissions = [];
    private readonly List<IFailableRequest> _requests = [];
    private Question? _activePermissionRequested;
    private int _ticksSinceRequest;

    public void SystemInit() => Resolve.Auto(this);

    public bool HasPermission(PermissionType type) => Translate(type).All(platform.IsGranted);

    public bool HasPermissions(IEnumerable<PermissionType> types) => types.All(HasPermission);

    public void GetPermission(IEnumerable<PermissionType> types, IFailableRequest request)
    {
        // Reverse makes the last one asked first: Camera and Location give coarse location, fine
        // location, then camera.
        foreach (var question in types.SelectMany(Translate, (type, android) => new Question(type, android)).Reverse())
            _pendingPermissions.Enqueue(question);
        // Must come before AskNext, which ends the batch and responds within this call if
        // everything is already granted.
        _requests.Add(request);
        if (_activePermissionRequested is null)
            AskNext();
    }

    public void Update(float tickScale)
    {
        if (_activePermissionRequested is not { } question)
            return;

        // Fails on the 61st update after the question was put. Otherwise a grant is noticed here
        // even if no answer has come.
        if (++_ticksSinceRequest > Timeout)
            Fail(question, PermissionFailCause.Timeout);
        else if (platform.IsGranted(question.Android))
            AskNext();
    }

    private static AndroidPermission[] Translate(PermissionType type)
    {
        AndroidPermission[] permissions = type switch
        {
            PermissionType.Camera => [AndroidPermission.Camera],
            PermissionType.Location => [AndroidPermission.AccessFineLocation, AndroidPermission.AccessCoarseLocation],
            PermissionType.Mic => [AndroidPermission.RecordAudio],
            _ => [],
        };
        if (permissions is [])
            Log.Error(
                $"AndroidPermissionsSystem cannot translate {nameof(PermissionType)} {type} as {nameof(AndroidPermission)}"
            );
        return permissions;
    }

    private void AskNext()
    {
        _ticksSinceRequest = 0;
        while (_pendingPermissions.TryDequeue(out var question))
        {
            if (platform.IsGranted(question.Android))
                continue;

            // Set before the platform is asked, so that OnAnswer recognises the question even if
            // the answer comes during the call.
            _activePermissionRequested = question;
            platform.Request(question.Android, answer => OnAnswer(question, answer));
            return;
        }

        foreach (var request in EndBatch())
            request.Respond();
    }

    private void OnAnswer(Question question, AndroidPermissionAnswer answer)
    {
        // The dialog may have timed out, or its grant been noticed already.
        if (!ReferenceEquals(question, _activePermissionRequested))
            return;

        // A plain refusal and one that also asks never to be asked again refuse alike.
        if (answer == AndroidPermissionAnswer.Allowed)
            AskNext();
        else
            Fail(question, PermissionFailCause.UserDeclined);
    }

    private void Fail(Question question, PermissionFailCause cause)
    {
        var failure = new PermissionVexarException(question.PlatformAgnostic, cause);
        foreach (var request in EndBatch())
            request.Respond(failure);
    }

    private IFailableRequest[] EndBatch()
    {
        // The copy lets a callback call GetPermission again: its new request joins a fresh batch
        // and does not disturb the loop over the old one.
        IFailableRequest[] waiting = [.. _requests];
        _requests.Clear();
        _pendingPermissions.Clear();
        _activePermissionRequested = null;
        return waiting;
    }

    /// <summary>
    /// A record compares by value, so OnAnswer compares references: the same permission queued
    /// twice makes two distinct questions.
    /// </summary>
    private sealed record Question(PermissionType PlatformAgnostic, AndroidPermission Android);
}
