/*
 * Runs in sessions: Set takes a request, hands out a token and plays, and OnStep follows the
 * origin and counts time until the duration is over. Stop ends the session, whether called from
 * there or through the token, and tells the subscribers, who may lend the source out again at
 * once.
 */
namespace Vexar.Core.Presentation;

/// <summary>Plays one shake at a time, following where it comes from.</summary>
[UniversalEditorIcon(EditorIcon.Pooled, false)]
public sealed class PooledCamImpulseSource : Behaviour
{
    internal Transform _t = null!;
    internal ShakeSource _camImpulse = null!;
    private CamImpulseRequest? _request;
    private CamImpulseToken? _token;

    public float ElapsedPlayTime { get; private set; }
    public bool IsActive => _request is not null;

    /// <summary>Carries the shake to play next, if any.</summary>
    [field: NotCopied]
    public SubEvent<Option<CamImpulseRequest>> OnSessionEnded { get; } = new();

    public CamImpulseToken Set(CamImpulseRequest newRequest)
    {
        if (IsActive)
        {
            Log.Error($"Set called on active {nameof(PooledCamImpulseSource)}! request: '{_request}'");
            // The running shake is cut short without its follow-up, and the new request is not
            // played.
            Stop(didFinish: false);
            return CamImpulseToken.Unused;
        }
        (ElapsedPlayTime, _request, _token, _camImpulse.Definition) = (0, newRequest, new(this), newRequest.Def);
        // Placed before playing, so that the shake is emitted from its origin.
        Follow(newRequest.Tref);
        Play();
        return _token;
    }

    /// <summary>
    /// A token can call this again in mid-session: it emits once more, but the elapsed time runs on
    /// and the end does not move.
    /// </summary>
    public void Play()
    {
        _camImpulse.Enabled = true;
        if (_request is not null)
            _camImpulse.Emit(_request.Velocity);
    }

    public void Stop(bool didFinish)
    {
        if (_request is not { } ended)
            return;
        // The token is cut off and the request cleared before the event, because a subscriber may
        // call Set on this source from inside it.
        _token?.Release();
        (_token, _request) = (null, null);
        OnSessionEnded.Invoke(didFinish ? ended.NextImpulse : default);
    }

    protected override void OnStep()
    {
        if (_request is null)
            return;
        Follow(_request.Tref);
        ElapsedPlayTime += FrameTime.Delta;
        if (ElapsedPlayTime > _request.Def.Duration)
            Stop(didFinish: true);
    }

    private void Follow(ITref origin) => (T.Position, T.Rotation) = (origin.Position, origin.Rotation);

    private Transform T => _t ?? Transform;
}
