namespace Vexar.Core.Encounter;

/// <summary>The timing several delivery rules share. Each rule keeps its own state in its own fields and hands it in.</summary>
internal static class DeliveryRuleTiming
{
    /// <summary>True on the first frame on which the delivery has lived for the delay, and never after.</summary>
    internal static bool IsDueOnce(IDeliveryChassis chassis, float delay, ref bool hasActed)
    {
        if (hasActed || chassis.ElapsedLifeTime < delay)
            return false;
        hasActed = true;
        return true;
    }
}
