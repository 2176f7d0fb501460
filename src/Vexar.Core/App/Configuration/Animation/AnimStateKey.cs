namespace Vexar.Core.App;

/// <summary>The name of a state of an animator, hashed once.</summary>
public readonly struct AnimStateKey
{
    public AnimStateKey(string name)
    {
        Name = name;
        Hash = Animator.Hash(name);
    }

    // Neither can be set apart from the other, or the key would carry one name and the hash of another.
    public readonly string Name;

    public readonly int Hash;

    public static implicit operator string(AnimStateKey key) => key.Name;

    public static implicit operator int(AnimStateKey key) => key.Hash;

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimStateKey '{Name}'";
}
