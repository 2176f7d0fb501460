namespace Vexar.Core.Encounter;

/// <summary>Passes amounts that reach the target.</summary>
public sealed class GreaterThanOrEqualTo(float target) : ThresholdTest(target)
{
    public static readonly GreaterThanOrEqualTo Zero = new(0);

    public override bool DoesPass(float v) => v >= Target;
}
