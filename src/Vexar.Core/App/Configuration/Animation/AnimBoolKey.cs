namespace Vexar.Core.App;

/// <summary>The name of a boolean parameter of an animator, hashed once.</summary>
public readonly struct AnimBoolKey
{
    public AnimBoolKey(string name)
    {
        Name = name;
        Hash = Animator.Hash(name);
    }

    // Neither can be set apart from the other, or the key would carry one name and the hash of another.
    public readonly string Name;

    public readonly int Hash;

    public static implicit operator string(AnimBoolKey key) => key.Name;

    public static implicit operator int(AnimBoolKey key) => key.Hash;

    public bool Matches(AnimBoolKey other) => Hash == other.Hash;

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimBoolKey '{Name}'";
}
