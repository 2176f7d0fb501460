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

    /// <summary>
    /// Whether this frame falls in a lasting rule's window: the delivery has lived for the delay, and the rule has not
    /// yet been active for longer than its longest time (negative for no end). A frame in the window is counted first.
    /// </summary>
    internal static bool IsInWindow(
        IDeliveryChassis chassis,
        float delay,
        float maxTime,
        ref float timeElapsed,
        float tickScale
    )
    {
        if (chassis.ElapsedLifeTime < delay || (maxTime >= 0 && timeElapsed > maxTime))
            return false;
        timeElapsed += tickScale;
        return true;
    }
}
