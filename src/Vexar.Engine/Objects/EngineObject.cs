namespace Vexar.Engine;

/// <summary>
/// Something with an identity that can be destroyed while others still refer to it. Copying a template shares such
/// objects rather than duplicating them, unless they are part of the template.
/// </summary>
public abstract class EngineObject
{
    private static int _lastInstanceId;

    /// <summary>Unique in the process, and negative so that it never meets a counter's value.</summary>
    [field: NotCopied]
    public int InstanceId { get; } = Interlocked.Decrement(ref _lastInstanceId);

    [field: NotCopied]
    public virtual string Name { get; set; } = "";

    [field: NotCopied]
    public bool IsDestroyed { get; private set; }

    [field: NotCopied]
    internal bool IsBeingDestroyed { get; private set; }

    /// <summary>Destroys the object after the late steps of this frame, or of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0f) => DestructionQueue.Add(this, delay);

    /// <summary>Destroys the object inside this call.</summary>
    public void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;
        IsBeingDestroyed = true;
        TearDown();
        IsDestroyed = true;
    }

    /// <summary>Identity, except that a destroyed object also equals null.</summary>
    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Lets go of what the object holds. Runs once.</summary>
    private protected virtual void TearDown() { }
}
