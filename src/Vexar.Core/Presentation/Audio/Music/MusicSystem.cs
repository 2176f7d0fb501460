/*
 * Plays whichever handler is last in a list and relays its start and end events as the system's
 * own. AppendAndPlay pauses the present top and pushes a new handler; ending the returned
 * MusicToken queues a removal through RemoveHandler, and Update carries it out in a later frame,
 * then plays the new top. Labels identify music, so an append with a label already on the stack
 * keeps the handler there and drops the new one. Update must run regularly, as it both works off
 * the queue and ticks the top handler.
 */
namespace Vexar.Core.Presentation;

/// <summary>
/// Keeps the stack of music handlers. A removal waits for the next frame, so that a screen which hands over to another
/// with the same music does not restart it.
/// </summary>
public sealed class MusicSystem : IMusic, ISystemHasInitSecondPass, ISystemHasUpdate
{
    private readonly List<IMusicHandler> _handlers = [];
    private readonly List<PendingRemove> _pendingRemoves = [];
    private CancelBundle _activeHandlerCancels = new();

    /// <summary>
    /// Follows the top handler's events, not its State: between two tracks it is false while that
    /// State is still Playing.
    /// </summary>
    public bool IsMusicPlaying { get; private set; }

    public bool ShowLog { get; set; }
    public SubEvent OnMusicStarted { get; } = new();
    public SubEvent OnMusicEnded { get; } = new();

    private IMusicHandler? Top => _handlers is [.., var top] ? top : null;

    public void SystemInit_SecondPass() { }

    public void Play() => RequireTop(nameof(Play))?.Play(null, AnimProtocol.Do);

    public void Pause() => RequireTop(nameof(Pause))?.Pause();

    public MusicToken AppendAndPlay(IMusicHandler handler, ILerp? l, AnimProtocol p)
    {
        LogStack(" AppendAndPlay '", handler);
        // A token ended in frame 100 leaves its handler on the stack until a later frame. An
        // append with the same label in frame 100 takes the removal back here, so the music plays
        // on and the new token holds the existing handler.
        var pending = _pendingRemoves.FindIndex(remove => remove.Handler.Label == handler.Label);
        if (pending >= 0)
        {
            if (ShowLog)
                Log.Info($"{nameof(MusicSystem)}::HandlePendingAppend cancelling pending remove '{handler.Label}'");
            _pendingRemoves.RemoveAt(pending);
        }
        if (Find(handler.Label) is { } existing)
        {
            if (ShowLog && pending < 0)
                Log.Info($"{nameof(MusicSystem)}::HandlePendingAppend discarding duplicate handler '{handler.Label}'");
            return new MusicToken(this, existing);
        }

        var covered = Top;
        // Paused before Push moves the subscriptions, so that an end it raises is still relayed.
        covered?.Pause();
        Push(handler, l, covered is null ? AnimProtocol.Skip : p);
        return new MusicToken(this, handler);
    }

    public void ReplaceAndPlay(IMusicHandler handler, ILerp? l, AnimProtocol p)
    {
        LogStack(" ReplaceAndPlay '", handler);
        if (Find(handler.Label) is not null)
        {
            if (ShowLog)
                Log.Info(
                    $"{nameof(MusicSystem)}::HandlePendingReplaceAndPlay discarding duplicate handler '{handler.Label}'"
                );
            return;
        }
        // Read before Clear, which empties the stack and would make every replacement look like a
        // first play.
        var protocol = Top is null ? AnimProtocol.Skip : p;
        Clear(l, p);
        Push(handler, l, protocol);
    }

    /// <summary>
    /// Given three handlers and Do, the top one stops with Do and the two beneath it with Skip. The
    /// subscriptions go last, so the top's end is still relayed.
    /// </summary>
    public void Clear(ILerp? l, AnimProtocol p)
    {
        // The covered handlers are silent already, but each still holds a voice.
        for (var protocol = p; Top is { } top; protocol = AnimProtocol.Skip)
        {
            _handlers.RemoveAt(_handlers.Count - 1);
            top.Stop(l, protocol);
        }
        _activeHandlerCancels.Clear();
    }

    /// <summary>Stops the music on top and plays the one beneath it.</summary>
    internal void GoBack(ILerp? l, AnimProtocol p)
    {
        if (RequireTop(nameof(GoBack)) is not { } top)
            return;
        _handlers.RemoveAt(_handlers.Count - 1);
        top.Stop(l, p);
        FollowTop();
        if (Top is { } next)
            next.Play(l, p);
        else
            Log.Error($"{nameof(MusicSystem)}::{nameof(GoBack)} had no handler to play next");
    }

    public void Update(float tickScale)
    {
        // The index moves only past entries that stay; a removal shifts the next entry into the
        // same place.
        for (var i = 0; i < _pendingRemoves.Count; )
        {
            var remove = _pendingRemoves[i];
            if (ShowLog)
                Log.Info(
                    $"{nameof(MusicSystem)}::Update evaluating remove #{i} '{remove}' rFrame: {remove.Frame} vs nowFrame: {FrameTime.Frame}"
                );
            if (remove.Frame == FrameTime.Frame)
            {
                i++;
                continue;
            }
            _pendingRemoves.RemoveAt(i);
            Remove(remove);
        }
        Top?.Tick(tickScale);
    }

    internal void RemoveHandler(IMusicHandler target, ILerp? l, AnimProtocol p, bool playNextTopHandler = true) =>
        _pendingRemoves.Add(new(target, l, p, FrameTime.Frame, playNextTopHandler));

    private IMusicHandler? Find(string label) => _handlers.Find(handler => handler.Label == label);

    private IMusicHandler? RequireTop(string operation)
    {
        if (Top is null)
            Log.Error($"{nameof(MusicSystem)}::{operation} failed - no handlers");
        return Top;
    }

    private void Push(IMusicHandler handler, ILerp? l, AnimProtocol p)
    {
        _handlers.Add(handler);
        // Comes before Play, which may start a track at once and raise OnMusicStarted within the
        // call.
        FollowTop();
        handler.Play(l, p);
    }

    private void Remove(PendingRemove remove)
    {
        LogStack(" HandlePendingRemove '", remove.Handler);
        // The handler may have left the stack already, through Clear or GoBack, and is then not
        // stopped twice.
        if (_handlers.Remove(remove.Handler))
            remove.Handler.Stop(remove.L, remove.P);
        FollowTop();
        if (remove.PlayNextTopHandler)
            PlayTopHandler(remove.L, remove.P);
    }

    // The last music to end leaves silence, which is no fault.
    private void PlayTopHandler(ILerp? l, AnimProtocol p)
    {
        if (Top is not { } top)
            return;
        // Removing a covered handler can leave the top one playing, and it then needs no second
        // start.
        if (top.State != MusicPlayState.Playing)
            top.Play(l, p);
        else if (ShowLog)
            Log.Info($"{nameof(MusicSystem)}::{nameof(PlayTopHandler)} safely failed, top handler is already playing");
    }

    private void LogStack(string step, IMusicHandler handler)
    {
        if (ShowLog)
            Log.Info(
                $"{nameof(MusicSystem)}{step}{handler.Label}', handlers: '{string.Join(", ", _handlers)}'\npending removes: '{string.Join(", ", _pendingRemoves)}'"
            );
    }

    private void FollowTop()
    {
        _activeHandlerCancels.Clear();
        _activeHandlerCancels += Top?.OnMusicStarted.Subscribe(() => Relay(true, OnMusicStarted));
        _activeHandlerCancels += Top?.OnMusicEnded.Subscribe(() => Relay(false, OnMusicEnded));
    }

    private void Relay(bool isPlaying, SubEvent to)
    {
        // Set first, so that subscribers read the new value.
        IsMusicPlaying = isPlaying;
        to.Invoke();
    }

    private readonly record struct PendingRemove(
        IMusicHandler Handler,
        ILerp? L,
        AnimProtocol P,
        long Frame,
        bool PlayNextTopHandler
    )
    {
        public override string ToString() => Handler.Label;
    }
}
