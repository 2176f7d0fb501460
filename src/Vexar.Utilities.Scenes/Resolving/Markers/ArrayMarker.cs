/*
 * Gives array markers a shared way to turn a search into a finding. Collect checks the field's
 * shape, runs the caller's search for the element type, copies the results into a typed array and
 * then applies the bounds.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>A marker that fills an array with everything it finds, within bounds. A negative bound is no bound.</summary>
public abstract class ArrayMarker(int minimumCount, int maximumCount) : SearchingMarker, ILocalAutoResolveAttribute
{
    private readonly int _minimumCount = minimumCount;
    private readonly int _maximumCount = maximumCount;

    /// <summary>
    /// A class named ResolveSelfArray reads out as ResolveSelf[].
    /// </summary>
    public override string ReadoutTypeName => GetType().Name.Replace("Array", "[]");

    /// <param name="problemNoun">What a warning calls the things found.</param>
    /// <param name="readoutNoun">What the readout calls them.</param>
    private protected Finding Collect(
        FieldInfo field,
        Func<Type, IEnumerable<object>> find,
        string problemNoun,
        string readoutNoun,
        string notAnArray = "not an array"
    )
    {
        // The shape is checked before the search runs, because the element type comes from the
        // array type and the array built below has one dimension.
        if (!field.FieldType.IsArray)
            return Finding.Refused(notAnArray, "is not an array");
        if (field.FieldType.GetArrayRank() is var rank and not 1)
            return Finding.Refused("invalid >1D array", $"must be 1d (is {rank}d)");
        var elementType = field.FieldType.GetElementType()!;
        var found = find(elementType).ToArrayOf(elementType);
        var (problem, readout) = ($"found {found.Length} {problemNoun}", $"{found.Length} {readoutNoun}");
        if (found.Length < _minimumCount)
            return Finding.Refused(
                $"{problem}, but expects a minimum of {_minimumCount}",
                $"{readout} (min {_minimumCount})"
            );
        // With bounds of 1 and -1, no items are refused and any larger number passes; with 0 and
        // 2, an empty array passes and three items are refused.
        if (_maximumCount >= 0 && found.Length > _maximumCount)
            return Finding.Refused(
                $"{problem}, but expects a maximum of {_maximumCount}",
                $"{readout} (max {_maximumCount})"
            );
        return Finding.Found(found, readout);
    }
}
