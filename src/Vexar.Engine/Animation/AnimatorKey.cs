namespace Vexar.Engine;

/// <summary>A parameter or state of an animator, given by its name or by <see cref="Animator.Hash"/> of it.</summary>
public readonly record struct AnimatorKey(int Hash)
{
    public static implicit operator AnimatorKey(int hash) => new(hash);

    public static implicit operator AnimatorKey(string name) => new(Animator.Hash(name));
}
