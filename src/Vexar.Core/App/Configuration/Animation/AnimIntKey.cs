namespace Vexar.Core.App;

/// <summary>The name of an integer parameter of an animator, hashed once.</summary>
public readonly record struct AnimIntKey(string Name)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static implicit operator string(AnimIntKey key) => key.Name;

    public static implicit operator int(AnimIntKey key) => key.Hash;

    public static implicit operator AnimatorKey(AnimIntKey key) => new(key.Hash);

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimIntKey '{Name}'";
}
