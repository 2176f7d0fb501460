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
    /// Whether a lasting rule's window is open: the delivery has lived for the delay, and the rule has not yet been
    /// active for longer than its longest time (negative for no end).
    /// </summary>
    internal static bool IsWindowOpen(IDeliveryChassis chassis, float delay, float maxTime, float timeElapsed) =>
        chassis.ElapsedLifeTime >= delay && (maxTime < 0 || timeElapsed <= maxTime);

    /// <summary>
    /// Whether this frame falls in a lasting rule's window; a frame in the window is counted first, by the given step
    /// (the frame's scaled time, unless the rule counts otherwise).
    /// </summary>
    internal static bool IsInWindow(
        IDeliveryChassis chassis,
        float delay,
        float maxTime,
        ref float timeElapsed,
        float step
    )
    {
        if (!IsWindowOpen(chassis, delay, maxTime, timeElapsed))
            return false;
        timeElapsed += step;
        return true;
    }

    /// <summary>Whether the delivery's own life time lies between the delay and the longest time (negative for no end).</summary>
    internal static bool IsInLifeWindow(IDeliveryChassis chassis, float delay, float maxTime) =>
        IsWindowOpen(chassis, delay, maxTime, chassis.ElapsedLifeTime);

    /// <summary>How a record tells its window: the delay and the longest time, each only when it is above zero.</summary>
    internal static string WindowText(float delay, float maxTime) =>
        (delay > 0 ? $" delay: {delay}" : "") + (maxTime > 0 ? $" maxTime: {maxTime}" : "");

    /// <summary>A swing along the axis at the given angle, the magnitude its greatest reach each way.</summary>
    internal static Vector3 Swing(Vector3 axis, float magnitude, float angle) => axis * (magnitude * MathF.Sin(angle));

    /// <summary>What moves a swinging delivery from its last swing to the new one; the new one becomes the last.</summary>
    internal static Vector3 SwingOn(ref Vector3 lastDelta, Vector3 swing)
    {
        var change = lastDelta - swing;
        lastDelta = swing;
        return change;
    }
}
