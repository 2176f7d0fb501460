namespace Vexar.Core.Map;

/// <summary>A square grid of samples over a tile, addressed by index or by a position of 0 to 1 across the tile.</summary>
public interface IRasterArray<T>
    where T : struct
{
    int XSize { get; }
    int YSize { get; }
    Axis MainAxis { get; }
    T OutOfRangeDefault { get; }
    T[] Data { get; }

    void Set(int x, int y, T value);
    void Set(float x, float y, T value);
    void Set(T[] inData);
    T QueryAsSurface(float x, float y);
    T QueryAsIndex(int x, int y);
}
