namespace Vexar.Utilities;

/// <summary>The median of a window of samples. Its rank is half the window's size, with halves rounded to even.</summary>
public abstract class DampedMedian<T> : IDamped<T>
    where T : IComparable<T>
{
    private readonly T[] _values;
    private readonly T[] _sortedValues;
    private readonly int _middleIndex;
    private int _addIndex;

    protected DampedMedian(int dampenAmount, T initialValue)
    {
        (_values, _sortedValues) = (new T[dampenAmount], new T[dampenAmount]);
        _middleIndex = (int)MathF.Round(dampenAmount * 0.5f);
        SetAll(initialValue);
    }

    public T Value => _sortedValues[_middleIndex];

    public void SetAll(T value)
    {
        Array.Fill(_values, value);
        Array.Fill(_sortedValues, value);
    }

    public void Add(T value)
    {
        // The oldest sample leaves a gap in the sorted copy, which slides to where the new one belongs.
        var gap = Array.IndexOf(_sortedValues, _values[_addIndex]);
        for (; gap > 0 && _sortedValues[gap - 1].CompareTo(value) > 0; gap--)
            _sortedValues[gap] = _sortedValues[gap - 1];
        for (; gap < _sortedValues.Length - 1 && _sortedValues[gap + 1].CompareTo(value) < 0; gap++)
            _sortedValues[gap] = _sortedValues[gap + 1];
        _sortedValues[gap] = _values[_addIndex] = value;
        _addIndex = (_addIndex + 1) % _values.Length;
    }

    public T[] GetValues() => _values;
}

/// <summary>The median of numbers.</summary>
public sealed class DampedMedianFloat(int dampenAmount, float initialValue)
    : DampedMedian<float>(dampenAmount, initialValue);

/// <summary>The median of whole numbers.</summary>
public sealed class DampedMedianInt(int dampenAmount, int initialValue) : DampedMedian<int>(dampenAmount, initialValue);
