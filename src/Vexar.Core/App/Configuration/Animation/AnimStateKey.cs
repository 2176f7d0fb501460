namespace Vexar.Core.App;

/// <summary>The name of a state of an animator, hashed once.</summary>
public readonly record struct AnimStateKey(string Name)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static implicit operator string(AnimStateKey key) => key.Name;

    public static implicit operator int(AnimStateKey key) => key.Hash;

    public static implicit operator AnimatorKey(AnimStateKey key) => new(key.Hash);

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimStateKey '{Name}'";
}
