namespace Vexar.Core.Encounter;

/// <summary>Passes amounts above the target.</summary>
public sealed class GreaterThan(float target) : ThresholdTest(target)
{
    public static readonly GreaterThan Zero = new(0);

    public override bool DoesPass(float v) => v > Target;
}
