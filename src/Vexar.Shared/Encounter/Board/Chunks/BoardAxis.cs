namespace Vexar.Core.Encounter;

/// <summary>The lanes or the rows of a chunk. An even count has its extra cell at the high end and is shifted to stay centred.</summary>
internal readonly struct BoardAxis(int count, float cellSize)
{
    public int Min => Max - count + 1;
    public int Max => count / 2;
    public float Offset => count % 2 == 0 ? -0.5f * cellSize : 0;
    public float Length => cellSize * count;
    public IEnumerable<int> Indices => Enumerable.Range(Min, count);

    public bool Contains(int index) => index >= Min && index <= Max;

    public int Clamp(int index) => index.Bound(Min, Max);

    public float ToLocal(float index) => Offset + cellSize * index;

    public int FromLocal(float local) => (int)MathF.Round((local - Offset) / cellSize);

    public int FromUnitInterval(float share) => (int)MathF.Round(Min + (Max - Min) * share);

    /// <summary>The indices in order of their distance from one, the higher of each pair first.</summary>
    public IEnumerable<int> OutwardFrom(int start)
    {
        for (var distance = 0; start + distance <= Max || start - distance >= Min; distance++)
        {
            if (Contains(start + distance))
                yield return start + distance;
            if (distance > 0 && Contains(start - distance))
                yield return start - distance;
        }
    }
}
