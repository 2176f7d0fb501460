namespace Vexar.Core.App;

/// <summary>The name of a trigger of an animator, hashed once.</summary>
public readonly struct AnimTrigKey
{
    public AnimTrigKey(string name)
    {
        Name = name;
        Hash = Animator.Hash(name);
    }

    // Neither can be set apart from the other, or the key would carry one name and the hash of another.
    public readonly string Name;

    public readonly int Hash;

    public static implicit operator string(AnimTrigKey key) => key.Name;

    public static implicit operator int(AnimTrigKey key) => key.Hash;

    public override int GetHashCode() => Hash;

    public override string ToString() => $"AnimTrigKey '{Name}'";
}
