namespace Vexar.Core.Encounter;

/// <summary>A foot touching the ground.</summary>
public readonly record struct AnimFootstep(FootstepFoot Foot, float Scale)
{
    public override string ToString() => $"{Foot} {Scale}";
}

/// <summary>Which foot took a step.</summary>
public enum FootstepFoot
{
    Left,
    Right,
}
