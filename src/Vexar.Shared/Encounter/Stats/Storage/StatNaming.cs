namespace Vexar.Core.Encounter;

/// <summary>Turns labels into the numbers by which stats and their events are found, the same in every run.</summary>
internal static class StatNaming
{
    public const string CreatedBaseStr = "created";
    public const string ChangedBaseStr = "changed";

    public static int IdOf(string label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return label.GetStableHash();
    }

    public static int EventIdOf<T>(string label) => MathMore.HashTwo(IdOf(label), IdOf(typeof(T).Name));

    public static string DescribeEvent<T>(string? label) => $"{label}<{typeof(T).Name}>";
}
