namespace Vexar.Core.App;

/// <summary>The starting values of a few stats.</summary>
public static class StatConsts
{
    public const float StepForce = 0.1f;
    public const float BaseStaggerGraceTime = 3.0f;
    public const float StaggerMultiWhileMoving = 2.0f;
}
