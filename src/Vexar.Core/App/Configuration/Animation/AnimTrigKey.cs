namespace Vexar.Core.App;

/// <summary>The name of a trigger of an animator, hashed once.</summary>
public readonly record struct AnimTrigKey(string Name)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static implicit operator string(AnimTrigKey key) => key.Name;

    public static implicit operator int(AnimTrigKey key) => key.Hash;

    public static implicit operator AnimatorKey(AnimTrigKey key) => new(key.Hash);

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimTrigKey '{Name}'";
}
