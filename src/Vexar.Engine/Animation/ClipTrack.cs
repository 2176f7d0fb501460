/*
 * Turns pose keys into a function of time that eases between neighbouring keys and holds the first
 * and last values outside them.
 */
namespace Vexar.Engine;

/// <summary>One channel of one named part, as a function of the clip's time.</summary>
internal sealed record ClipTrack(string Part, PoseChannel Channel, Func<float, Vector3> ValueAt)
{
    public static ClipTrack Through(string part, PoseChannel channel, PoseKey[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        // The sort is stable, so of keys with equal times the one given last takes over from that
        // moment.
        PoseKey[] ordered = [.. keys.OrderBy(key => key.Time)];
        return new ClipTrack(part, channel, time => Evaluate(ordered, time));
    }

    private static Vector3 Evaluate(PoseKey[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        // The search leaves from.Time <= time < to.Time, so the divisor is above zero; keys at 1
        // and 3 give t = 0.25 at 1.5.
        var t = (time - from.Time) / (to.Time - from.Time);
        var eased = to.Easing switch
        {
            Easing.Smooth => t * t * (3 - 2 * t),
            Easing.In => t * t,
            Easing.Out => t * (2 - t),
            Easing.Step => 0,
            _ => t,
        };
        return Vector3.Lerp(from.Value, to.Value, eased);
    }
}
