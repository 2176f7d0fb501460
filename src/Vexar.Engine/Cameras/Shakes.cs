namespace Vexar.Engine;

/// <summary>The camera shakes that are under way. They run on scaled time.</summary>
internal static class Shakes
{
    private static readonly List<Shake> Running = [];

    public static void Add(ShakeDefinition definition, Vector3 origin, Vector3 velocity) =>
        Running.Add(new Shake(definition, origin, velocity, FrameTime.PreciseNow));

    /// <summary>
    /// How far the running shakes push a camera at <paramref name="position"/>. Shakes that overlap mix their
    /// directions but never reach further than the strongest of them alone, so a blow that sets off many at
    /// once still feels like one blow rather than a lurch.
    /// </summary>
    public static Vector3 OffsetAt(Vector3 position, int channels)
    {
        var offset = Vector3.Zero;
        var strongest = 0f;
        foreach (var shake in Running)
        {
            if ((shake.Definition.Channel & channels) == 0)
                continue;
            var push =
                shake.Velocity * shake.Definition.StrengthAt(shake.Age, Vector3.Distance(position, shake.Origin));
            offset += push;
            strongest = MathF.Max(strongest, push.Length());
        }
        var reach = offset.Length();
        return reach > strongest ? offset * (strongest / reach) : offset;
    }

    public static void DropFinished() =>
        Running.RemoveAll(static shake =>
            shake.Age > shake.Definition.Duration + shake.Definition.DelayAt(shake.Definition.DissipationDistance)
        );

    public static void Reset() => Running.Clear();

    private readonly record struct Shake(ShakeDefinition Definition, Vector3 Origin, Vector3 Velocity, double Start)
    {
        public float Age => (float)(FrameTime.PreciseNow - Start);
    }
}
