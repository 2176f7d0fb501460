/*
 * Holds the request while the timeline plays, and that request alone decides IsPlaying. A second
 * start is refused until the first has been answered, either through EndSequence or when the
 * timeline stops by itself.
 */
namespace Vexar.Core.Presentation;

/// <summary>Plays a level's timeline, and answers once when it stops.</summary>
public sealed class LevelSequence : Component, ILevelSequence
{
    internal TimelinePlayer _director = null!;
    private Option<Request> _activeRequest;

    public bool IsPlaying => _activeRequest.HasVal;

    public CinematicSequenceStartResult StartSequence(LevelAnatomy level, Request request)
    {
        if (IsPlaying)
            return CinematicSequenceStartResult.Blocked;
        _activeRequest = request.Some();
        _director.Play();
        return CinematicSequenceStartResult.Success;
    }

    public void EndSequence(bool stopDirector = true)
    {
        var ended = _activeRequest;
        // Cleared before the director stops and the answer goes out: a nested call to EndSequence
        // then finds no request and cannot answer twice.
        _activeRequest = default;
        if (stopDirector)
            _director.Stop();
        if (ended.HasValOut(out var request))
            request.Respond();
    }

    /// <summary>
    /// The director has already stopped here, so it is not told to again.
    /// </summary>
    protected override void OnWake() => _director.Stopped += _ => EndSequence(stopDirector: false);
}
