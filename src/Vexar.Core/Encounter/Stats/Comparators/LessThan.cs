namespace Vexar.Core.Encounter;

/// <summary>Passes amounts below the target.</summary>
public sealed class LessThan(float target) : ThresholdTest(target)
{
    public static readonly LessThan Zero = new(0);

    public override bool DoesPass(float v) => v < Target;
}
