namespace Vexar.Core.App;

/// <summary>The name of a value of an animator, hashed once.</summary>
public readonly record struct AnimStringKey(string Name)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static implicit operator string(AnimStringKey key) => key.Name;

    public static implicit operator int(AnimStringKey key) => key.Hash;

    public static implicit operator AnimatorKey(AnimStringKey key) => new(key.Hash);

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimStringKey '{Name}'";
}
