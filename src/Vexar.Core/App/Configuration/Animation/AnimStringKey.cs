namespace Vexar.Core.App;

/// <summary>The name of a value of an animator, hashed once.</summary>
public readonly struct AnimStringKey
{
    public AnimStringKey(string name)
    {
        Name = name;
        Hash = Animator.Hash(name);
    }

    // Neither can be set apart from the other, or the key would carry one name and the hash of another.
    public readonly string Name;

    public readonly int Hash;

    public static implicit operator string(AnimStringKey key) => key.Name;

    public static implicit operator int(AnimStringKey key) => key.Hash;

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimStringKey '{Name}'";
}
