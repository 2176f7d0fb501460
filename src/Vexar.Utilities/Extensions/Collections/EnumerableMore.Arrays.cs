using System.Diagnostics.CodeAnalysis;

namespace Vexar.Utilities;

// Building, joining and resizing arrays.
public static partial class EnumerableMore
{
    public static T[] AppendToArray<T>(this T[] list, T[] add) => [.. Given(list), .. Given(add)];

    /// <summary>Appends what the array does not hold yet, by each element's own equality; its own repeats stay.</summary>
    public static T[] AppendToArrayIfMissing<T>(this T[] list, T[] add)
    {
        var result = new List<T>(Given(list));
        foreach (var element in Given(add))
        {
            if (!result.Contains(element))
                result.Add(element);
        }
        return [.. result];
    }

    /// <summary>Joins two arrays; when one is null the other is returned itself.</summary>
    [return: NotNullIfNotNull(nameof(subject)), NotNullIfNotNull(nameof(plus))]
    public static T[]? CopyPlus<T>(this T[]? subject, T[]? plus) =>
        subject is null || plus is null ? subject ?? plus : [.. subject, .. plus];

    public static T[] SumArray<T>(T[][] subjects) => [.. subjects.SelectMany(inner => Given(inner))];

    public static T[] SumArray<T>(this T[] array, T[] moreValues) => [.. Given(array), .. Given(moreValues)];

    public static T[] GetSubArray<T>(this T[] arr, int startIndex, int length)
    {
        var result = new T[length];
        Array.Copy(arr, startIndex, result, 0, length);
        return result;
    }

    public static T[] GetSubArray<T>(this T[] arr, int startIndex) =>
        arr.GetSubArray(startIndex, Given(arr).Length - startIndex);

    public static T[] BuildArray<T>(int count, Func<int, T> buildElement)
    {
        var result = new T[count];
        for (var i = 0; i < count; i++)
            result[i] = buildElement(i);
        return result;
    }

    /// <summary>The same element in every slot.</summary>
    public static T[] BuildCloneArray<T>(int count, T element) => [.. Enumerable.Repeat(element, Math.Max(count, 0))];

    /// <summary>Pads or cuts to a size and reports what was cut off. An array of the right size is returned itself.</summary>
    public static T[] EnsureSize<T>(this T[] subject, int desiredSize, T defaultVal, out T[] removedItems)
    {
        var result =
            Given(subject).Length == desiredSize ? subject : BuildArray(desiredSize, i => subject.AtOr(i, defaultVal));
        // Each call reports a tail of its own, also when nothing was cut off.
        removedItems = desiredSize < subject.Length ? subject[desiredSize..] : new T[0];
        return result;
    }

    public static void ShiftLeft<T>(this T[] arr, int shifts)
    {
        Array.Copy(arr, shifts, arr, 0, Given(arr).Length - shifts);
        Array.Clear(arr, arr.Length - shifts, shifts);
    }

    public static void ShiftRight<T>(this T[] arr, int shifts)
    {
        Array.Copy(arr, 0, arr, shifts, Given(arr).Length - shifts);
        Array.Clear(arr, 0, shifts);
    }

    /// <summary>The element at the index, or the nearer end for an index outside the array.</summary>
    public static T GetWithinBounds<T>(this T[] array, int i) =>
        Given(array).Length > 0
            ? array[Math.Clamp(i, 0, array.Length - 1)]
            : throw new Exception("no valid bounds for empty array");

    public static Option<T> ArrayFirstAsOption<T>(this T[] content) => content.TryGet(0);
}
