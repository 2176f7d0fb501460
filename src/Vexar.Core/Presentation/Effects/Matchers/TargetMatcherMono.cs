namespace Vexar.Core.Presentation;

/// <summary>Fits one part of an effect to what it is played at.</summary>
public interface ITargetMatcher
{
    void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale);
}

/// <summary>The base of the target matchers that an effect's chassis drives.</summary>
public abstract class TargetMatcherMono : Behaviour, ITargetMatcher, IBaked
{
    public abstract void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale);

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, false);

    protected static Vector3 Combine(Vector3 size, ScalingMode scalingMode, float scale) =>
        scalingMode switch
        {
            ScalingMode.Multiply => size * scale,
            ScalingMode.Add => size + new Vector3(scale),
            ScalingMode.Override => new Vector3(scale),
            ScalingMode.Ignore => size,
            _ => throw new UnhandledCaseException<ScalingMode>(scalingMode),
        };

    protected static float Combine(float size, ScalingMode scalingMode, float scale) =>
        Combine(new Vector3(size), scalingMode, scale).X;
}
