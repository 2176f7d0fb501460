namespace Vexar.Engine;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on the parts below its object. Disabling it freezes it; deactivating its
/// object sends it back to the start, with every parameter at its default. Unknown parameters read 0 and ignore writes.
/// </summary>
public sealed class Animator : Component
{
    [NotCopied]
    private AnimatorPlayback? _playback;

    [NotCopied]
    private bool _wasActive;

    /// <summary>The parts' resting poses are taken when it first plays.</summary>
    public AnimatorGraph? Graph
    {
        get;
        set
        {
            _playback?.Rewind();
            (field, _playback) = (value, null);
        }
    }

    public float Speed { get; set; } = 1;

    public IReadOnlyList<AnimatorParameter> Parameters => Graph?.Parameters ?? [];

    /// <summary>Null until its first step.</summary>
    public AnimatorState? State => _playback?.State;

    /// <summary>Seconds into the state's clip.</summary>
    public float StateTime => _playback?.Time ?? 0;

    /// <summary>Whether the pose of the previous state still shows.</summary>
    public bool IsFading => _playback is { IsFading: true };

    internal static LiveList<Animator> Live { get; } = new();

    private AnimatorPlayback? Playback =>
        _playback ??= Graph is { States.Count: > 0 } ? new AnimatorPlayback(this, Graph) : null;

    /// <summary>The number that stands for the name of a parameter or state, the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public bool GetBool(AnimatorKey key) => GetFloat(key) != 0;

    public int GetInt(AnimatorKey key) => (int)GetFloat(key);

    public float GetFloat(AnimatorKey key) => Playback?[key.Hash] ?? 0;

    public void SetBool(AnimatorKey key, bool value) => SetFloat(key, value ? 1 : 0);

    public void SetInt(AnimatorKey key, int value) => SetFloat(key, value);

    public void SetFloat(AnimatorKey key, float value) => Playback?[key.Hash] = value;

    public void SetTrigger(AnimatorKey key) => SetBool(key, true);

    public void ResetTrigger(AnimatorKey key) => SetBool(key, false);

    /// <summary>Jumps to the start of a state, without a fade, at the next step. An unknown state is ignored.</summary>
    public void Play(AnimatorKey state)
    {
        if (Graph?.FindState(state.Hash) is { } found)
            Playback?.Request(found);
    }

    /// <summary>Puts the parts back at rest. The state and the parameters stay as they are.</summary>
    public void RestorePose() => _playback?.RestorePose();

    /// <summary>This animator's own copies of the graph's state behaviours.</summary>
    // Counted and copied by hand: every prop and pawn that comes onto the map asks for its behaviours.
    public T[] GetBehaviours<T>()
        where T : StateBehaviour
    {
        if (Playback?.BehavioursByState is not { } byState)
            return [];
        var count = 0;
        foreach (var behaviours in byState)
        foreach (var behaviour in behaviours)
            if (behaviour is T)
                count++;
        if (count == 0)
            return [];
        var found = new T[count];
        count = 0;
        foreach (var behaviours in byState)
        foreach (var behaviour in behaviours)
            if (behaviour is T wanted)
                found[count++] = wanted;
        return found;
    }

    /// <summary>Moves on by some seconds at once, as the frame does.</summary>
    public void Advance(float seconds)
    {
        if (IsLive)
            Playback?.Advance(seconds * Speed);
    }

    internal static void StepAll()
    {
        foreach (var animator in Live)
            animator.Advance(FrameTime.Delta);
    }

    // A frozen animator gets no OnDisable when its object goes back to a pool, so the object itself is watched.
    internal override void UpdateLiveness()
    {
        base.UpdateLiveness();
        var deactivated = _wasActive && !SceneObject.IsActiveInHierarchy;
        _wasActive = SceneObject.IsActiveInHierarchy;
        if (deactivated)
            _playback?.Rewind();
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
