namespace Vexar.Core.Map;

/// <summary>Figures over a whole raster, which are 0 for an empty one.</summary>
public static class RasterArrayExtensions
{
    /// <summary>The share of the samples that are true.</summary>
    public static float Average(this RasterArray<bool> array) => array.PercentEqualTo(true);

    /// <summary>The mean sample, summed in single precision in the order the samples are stored.</summary>
    public static float Average(this RasterArray<float> array)
    {
        if (array.Data.Length == 0)
            return 0;
        var sum = 0f;
        foreach (var sample in array.Data)
            sum += sample;
        return sum / array.Data.Length;
    }

    /// <summary>The share of the samples that have a value, from 0 to 1.</summary>
    public static float PercentEqualTo<T>(this RasterArray<T> array, T compareVal)
        where T : struct =>
        array.Data.Length == 0
            ? 0
            : (float)array.Data.AsSpan().Count(compareVal, EqualityComparer<T>.Default) / array.Data.Length;
}
