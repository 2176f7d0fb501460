using System.Reflection;

namespace Vexar.Utilities;

/// <summary>
/// What a marker's search came to: the value for the field, or the problem to report. A marker fills, validates and
/// reads out from the one search, so the three always agree.
/// </summary>
internal readonly record struct MarkerFinding(
    object? Value,
    string? Problem,
    string Readout,
    string ColorHex,
    bool KeepsField
)
{
    public static readonly MarkerFinding NotInScene = Missing("invalid non-EngineBehaviour", "not in a scene");

    public static MarkerFinding Found(object value, string readout) =>
        new(value, null, readout, AutoResolveBaseAttribute.GoodColorHex, false);

    /// <summary>A failure that empties the field.</summary>
    public static MarkerFinding Missing(string problem, string readout) =>
        new(null, problem, readout, AutoResolveBaseAttribute.BadColorHex, false);

    /// <summary>A failure that leaves the field as it was.</summary>
    public static MarkerFinding Refused(string problem, string readout) =>
        new(null, problem, readout, AutoResolveBaseAttribute.BadColorHex, true);

    /// <summary>
    /// Fills an array field with everything <paramref name="find"/> gives for its element type, within bounds. A
    /// negative bound is no bound.
    /// </summary>
    /// <param name="problemNoun">What a warning calls the things found.</param>
    /// <param name="readoutNoun">What the readout calls them.</param>
    public static MarkerFinding Collect(
        FieldInfo field,
        int minimumCount,
        int maximumCount,
        Func<Type, IEnumerable<object>> find,
        string problemNoun,
        string readoutNoun,
        string notAnArray = "not an array"
    )
    {
        if (!field.FieldType.IsArray)
            return Refused(notAnArray, "is not an array");
        if (field.FieldType.GetArrayRank() is var rank and not 1)
            return Refused("invalid >1D array", $"must be 1d (is {rank}d)");
        var elementType = field.FieldType.GetElementType()!;
        var found = find(elementType).ToArrayOf(elementType);
        var (problem, readout) = ($"found {found.Length} {problemNoun}", $"{found.Length} {readoutNoun}");
        if (found.Length < minimumCount)
            return Refused($"{problem}, but expects a minimum of {minimumCount}", $"{readout} (min {minimumCount})");
        if (maximumCount >= 0 && found.Length > maximumCount)
            return Refused($"{problem}, but expects a maximum of {maximumCount}", $"{readout} (max {maximumCount})");
        return Found(found, readout);
    }
}
