namespace Vexar.Engine;

/// <summary>Holds doomed objects until the frame's steps are over, so that code may finish with what it destroyed.</summary>
internal static class DestructionQueue
{
    private static readonly List<(EngineObject Target, double Due)> Doomed = [];

    public static void Add(EngineObject target, float delay) => Doomed.Add((target, FrameTime.PreciseNow + delay));

    public static void Flush()
    {
        // Destroying one object may doom more; they are appended and go in the same pass.
        var kept = 0;
        for (var i = 0; i < Doomed.Count; i++)
        {
            var entry = Doomed[i];
            if (entry.Due <= FrameTime.PreciseNow)
                entry.Target.DestroyNow();
            else if (!entry.Target.IsDestroyed)
                Doomed[kept++] = entry;
        }
        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    public static void Reset() => Doomed.Clear();
}
