namespace Vexar.Engine;

/// <summary>Plays a <see cref="Engine.Timeline"/> on the objects below it, with the frames or as it is told.</summary>
public sealed class TimelinePlayer : Component
{
    [NotCopied]
    private readonly Dictionary<Timeline, Cast> _casts = [];

    [NotCopied]
    private (Timeline Timeline, Cast Cast)? _playing;

    [NotCopied]
    private CameraBrain? _directed;

    [NotCopied]
    private int _nextEvent;

    /// <summary>Raised when time passes the end, and by <see cref="Stop"/>.</summary>
    [field: NotCopied]
    public event Action<TimelinePlayer>? Stopped;

    public Timeline? Timeline { get; set; }

    /// <summary>The brain that shows the shots; the main camera's when this is unset.</summary>
    public CameraBrain? Brain { get; set; }

    /// <summary>Whether only <see cref="Advance"/> moves it on.</summary>
    public bool IsManual { get; set; }

    /// <summary>Whether it stays on its last moment, rather than stopping there.</summary>
    public bool HoldsAtEnd { get; set; }

    public float Duration => Timeline?.Duration ?? 0;

    [field: NotCopied]
    public float Time { get; private set; }

    public bool IsPlaying => _playing is not null;

    internal static LiveList<TimelinePlayer> Live { get; } = new();

    /// <summary>Starts a timeline, or the player's own, from the beginning.</summary>
    public void Play(Timeline? timeline = null)
    {
        Timeline = timeline ?? Timeline ?? throw new InvalidOperationException($"{this} has no timeline to play.");
        if (!_casts.TryGetValue(Timeline, out var cast))
        {
            _casts[Timeline] = cast = new Cast(
                new PartRig(Transform, [Timeline.Clip]),
                [.. Timeline.Shots.Select(shot => Find(shot.Camera).Require<VirtualCamera>())],
                [.. Timeline.Appearances.Select(appearance => Find(appearance.Name))]
            );
        }
        End();
        (_playing, Time, _nextEvent) = ((Timeline, cast), 0, 0);
        _directed = cast.Cameras.Length == 0 ? null : Brain.IfExists() ?? Camera.Main?.Get<CameraBrain>();
        Show(Timeline, cast);
    }

    /// <summary>Leaves the objects as they are and hands the camera back.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        End();
        Guard.Run(this, Stopped);
    }

    public void Advance(float seconds)
    {
        if (_playing is not var (timeline, cast))
            return;
        if (seconds > 0)
            Time = MathF.Min(Time + seconds, timeline.Duration);
        Show(timeline, cast);

        // A listener may stop the player or start something else.
        var events = timeline.Clip.Events;
        while (_playing?.Timeline == timeline && _nextEvent < events.Count && events[_nextEvent].Time <= Time)
            events[_nextEvent++].Deliver(SceneObject);
        if (_playing?.Timeline == timeline && Time >= timeline.Duration && !HoldsAtEnd)
            Stop();
    }

    internal static void StepAll()
    {
        foreach (var player in Live)
        {
            if (!player.IsManual)
                player.Advance(FrameTime.Delta);
        }
    }

    protected override void OnEnable() => Live.Add(this);

    // No event is raised here: whoever waits for it is going away with the same scene.
    protected override void OnDisable()
    {
        Live.Remove(this);
        End();
    }

    private void End()
    {
        _directed?.DirectedShot = null;
        (_playing, _directed) = (null, null);
    }

    private void Show(Timeline timeline, Cast cast)
    {
        cast.Rig.Show(timeline.Clip, Time);
        for (var i = 0; i < cast.Objects.Length; i++)
        {
            var (_, from, until) = timeline.Appearances[i];
            cast.Objects[i].IfExists()?.SetActive(Time >= from && Time < until);
        }

        var shot = timeline.Shots.Count - 1;
        while (shot >= 0 && timeline.Shots[shot].Start > Time)
            shot--;
        if (shot < 0)
            return;
        var (start, _, blend) = timeline.Shots[shot];
        var progress = blend > 0 ? (Time - start) / blend : 1;
        _directed?.DirectedShot = (shot > 0 ? cast.Cameras[shot - 1] : null, cast.Cameras[shot], progress);
    }

    private SceneObject Find(string name) =>
        PartRig.Find(Transform, name)?.SceneObject
        ?? throw new InvalidOperationException($"'{Timeline}' needs an object '{name}' below {this}.");

    private sealed record Cast(PartRig Rig, VirtualCamera[] Cameras, SceneObject[] Objects);
}
