namespace Vexar.Engine;

/// <summary>
/// A motion of named rigid parts, and the events along it. Values are relative to each part's resting pose and parts
/// that a body lacks are skipped, so one clip fits many bodies. Tracks on the same part and channel add up.
/// </summary>
[Shared]
public sealed class AnimationClip(string name, float length)
{
    private readonly List<ClipEvent> _events = [];

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = MathF.Max(length, 0);

    public bool IsLooping { get; private set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    internal List<ClipTrack> Tracks { get; } = [];

    public AnimationClip Looping()
    {
        IsLooping = true;
        return this;
    }

    public AnimationClip Move(string part, params PoseKey[] keys) =>
        Add(ClipTrack.Through(part, PoseChannel.Move, keys));

    public AnimationClip Turn(string part, params PoseKey[] keys) =>
        Add(ClipTrack.Through(part, PoseChannel.Turn, keys));

    public AnimationClip Scale(string part, params PoseKey[] keys) =>
        Add(ClipTrack.Through(part, PoseChannel.Scale, keys));

    /// <summary>Swings a part to and fro, a number of times in the clip. The phase is a fraction of one swing.</summary>
    public AnimationClip Wave(string part, PoseChannel channel, Vector3 reach, int cycles = 1, float phase = 0)
    {
        var middle = channel == PoseChannel.Scale ? Vector3.One : Vector3.Zero;
        var rate = Length > 0 ? cycles / Length : 0;
        return Add(new ClipTrack(part, channel, time => middle + reach * MathF.Sin((time * rate + phase) * MathF.Tau)));
    }

    /// <summary>Adds an event. One outside the clip is moved to its nearer end, so that it still fires.</summary>
    public AnimationClip Event(float time, string eventName, string? text = null, float number = 0)
    {
        time = Maths.Clamp(time, 0, Length);
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, new(time, eventName, text, number));
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip Add(ClipTrack track)
    {
        Tracks.Add(track);
        return this;
    }
}
