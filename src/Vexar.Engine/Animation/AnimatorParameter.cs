namespace Vexar.Engine;

/// <summary>A named value that steers an animator. Flags and triggers count as 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float Default)
{
    public int Hash { get; } = Animator.Hash(Name);
}

/// <summary>The kinds of <see cref="AnimatorParameter"/>.</summary>
public enum AnimatorParameterKind
{
    Bool,
    Int,
    Float,

    /// <summary>A flag that stays set until a transition uses it.</summary>
    Trigger,
}
