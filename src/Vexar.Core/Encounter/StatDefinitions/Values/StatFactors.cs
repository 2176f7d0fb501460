namespace Vexar.Core.Encounter;

/// <summary>The arithmetic shared by values with a bonus factor and a malus factor.</summary>
internal static class StatFactors
{
    /// <summary>A factor counts only above 1.</summary>
    public static float Counted(float factor) => factor > 1 ? factor : 1;

    public static float Ratio(float bonus, float malus) => Counted(bonus) / Counted(malus);

    /// <summary>Adds up what two factors have beyond 1.</summary>
    public static float Combine(float a, float b) => a - 1 + 1 + (b - 1);

    /// <summary>What a delta adds to the factor it is meant for. A negative one grows the opposite factor instead.</summary>
    public static float Rise(float delta) => delta > 0 ? delta : 0;

    /// <summary>What a delta adds to the opposite factor.</summary>
    public static float Fall(float delta) => delta < 0 ? -delta : 0;

    /// <summary>Reports a mode that an operation does not know, and hands the value back untouched.</summary>
    public static T Unhandled<T, TMode>(T value, string operation, TMode mode)
        where TMode : struct, Enum
    {
        Log.Error($"{typeof(T).Name}::{operation} could not handle {typeof(TMode).Name} '{mode}'");
        return value;
    }
}
