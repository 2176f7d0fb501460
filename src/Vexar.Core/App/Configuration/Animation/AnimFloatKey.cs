namespace Vexar.Core.App;

/// <summary>The name of a float parameter of an animator, hashed once.</summary>
public readonly record struct AnimFloatKey(string Name)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static implicit operator string(AnimFloatKey key) => key.Name;

    public static implicit operator int(AnimFloatKey key) => key.Hash;

    public static implicit operator AnimatorKey(AnimFloatKey key) => new(key.Hash);

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimFloatKey '{Name}'";
}
