namespace Vexar.Engine;

/// <summary>
/// A shape that reports, in the fixed step, which others of its kind it overlaps. One that is switched off hears no
/// more and starts afresh when it returns; those it leaves behind hear an exit, even if it has been destroyed.
/// </summary>
public abstract class ContactShape<T> : Component
    where T : ContactShape<T>
{
    private static long _lastSpell;

    [field: NotCopied]
    public event Action<T>? TriggerEntered;

    /// <summary>Raised in each fixed step after the one of entering.</summary>
    [field: NotCopied]
    public event Action<T>? TriggerStayed;

    [field: NotCopied]
    public event Action<T>? TriggerExited;

    /// <summary>The layers that it can meet. Two shapes meet only if each has the other's layer here.</summary>
    public int ContactMask { get; set; } = ~0;

    internal static LiveList<T> Live { get; } = new();

    /// <summary>Numbers this unbroken stretch of being live, so that a pooled shape counts as new; 0 in between.</summary>
    [field: NotCopied]
    internal long Spell { get; private set; }

    internal bool HasTriggerListeners => (TriggerEntered ?? TriggerStayed ?? TriggerExited) is not null;

    internal bool IsOn(int mask) => (mask & 1 << SceneObject.Layer) != 0;

    internal bool CanMeet(T other) => other != this && other.IsOn(ContactMask) && IsOn(other.ContactMask);

    internal void ReportTrigger(ContactPhase phase, T other) =>
        Guard.Run(
            other,
            phase switch
            {
                ContactPhase.Enter => TriggerEntered,
                ContactPhase.Stay => TriggerStayed,
                _ => TriggerExited,
            }
        );

    protected sealed override void OnEnable()
    {
        Spell = ++_lastSpell;
        Live.Add((T)this);
    }

    protected sealed override void OnDisable()
    {
        Spell = 0;
        Live.Remove((T)this);
    }
}
