namespace Vexar.Utilities;

/// <summary>The median of a window of samples. Its rank is half the window's size, with halves rounded to even.</summary>
public abstract class DampedMedian<T> : IDamped<T>
{
    protected readonly T[] Values;

    /// <summary>The samples in ascending order, each with the slot of the ring it lives in.</summary>
    protected readonly SortedVal[] SortedValues;

    private int _addIndex;
    private readonly int _middleIndex;
    private T _value = default!;

    protected DampedMedian(int dampenAmount, T initialValue)
    {
        (Values, SortedValues) = (new T[dampenAmount], new SortedVal[dampenAmount]);
        _middleIndex = MiddleOf(dampenAmount);
        SetAll(initialValue);
    }

    protected DampedMedian(T[] initialValues)
    {
        Values = [.. initialValues];
        SortedValues = new SortedVal[Values.Length];
        _middleIndex = MiddleOf(Values.Length);
        // Each slot starts with an entry of its own, so that entering its sample replaces that entry.
        for (var i = 0; i < SortedValues.Length; i++)
            SortedValues[i] = new(i, default!);
        for (var i = 0; i < Values.Length; i++)
            AddValueToSortAndRemoveForIndex(i, Values[i]);
        Recalculate();
    }

    /// <summary>A sample and the slot of the ring it lives in.</summary>
    public readonly record struct SortedVal(int ValArrayIndex, T Val);

    public virtual T Value => _value;

    public virtual void SetAll(T value)
    {
        for (var i = 0; i < Values.Length; i++)
        {
            Values[i] = value;
            SortedValues[i] = new(i, value);
        }
        Recalculate();
    }

    public virtual void Add(T value)
    {
        AddValueToSortAndRemoveForIndex(_addIndex, value);
        Values[_addIndex] = value;
        _addIndex = (_addIndex + 1) % Values.Length;
        Recalculate();
    }

    public virtual T[] GetValues() => Values;

    /// <summary>Whether <paramref name="a"/> sorts above <paramref name="b"/>.</summary>
    protected abstract bool IsHigher(T a, T b);

    /// <summary>
    /// Replaces one slot's entry in the sorted copy with a new sample, placed before the entries of equal value, by
    /// one scan and one block move.
    /// </summary>
    public void AddValueToSortAndRemoveForIndex(int rawValIndex, T value)
    {
        var last = SortedValues.Length - 1;
        int removeAt = -1,
            insertAt = -1;
        for (var i = 0; i <= last && (removeAt < 0 || insertAt < 0); i++)
        {
            if (removeAt < 0 && SortedValues[i].ValArrayIndex == rawValIndex)
                removeAt = i;
            if (insertAt < 0 && !IsHigher(value, SortedValues[i].Val))
                insertAt = i;
        }
        var isHighest = insertAt < 0;
        if (removeAt < 0)
            removeAt = last;
        if (isHighest)
            insertAt = last;

        var entry = new SortedVal(rawValIndex, value);
        if (insertAt < removeAt)
        {
            Array.Copy(SortedValues, insertAt, SortedValues, insertAt + 1, removeAt - insertAt);
            SortedValues[insertAt] = entry;
        }
        else if (insertAt > removeAt)
        {
            var to = isHighest ? last : insertAt - 1;
            Array.Copy(SortedValues, removeAt + 1, SortedValues, removeAt, to - removeAt);
            SortedValues[to] = entry;
        }
        else
            SortedValues[insertAt] = entry;
    }

    public void Recalculate() => _value = SortedValues[_middleIndex].Val;

    private static int MiddleOf(int count) => (int)MathF.Round(count * 0.5f, MidpointRounding.ToEven);
}

/// <summary>The median of numbers.</summary>
public sealed class DampedMedianFloat : DampedMedian<float>
{
    public DampedMedianFloat(int dampenAmount, float initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedMedianFloat(float[] initialValues)
        : base(initialValues) { }

    // A not-a-number sorts below every number, so that it goes first and the rest stay in order behind it.
    protected override bool IsHigher(float a, float b) => a.CompareTo(b) > 0;
}

/// <summary>The median of whole numbers.</summary>
public sealed class DampedMedianInt : DampedMedian<int>
{
    public DampedMedianInt(int dampenAmount, int initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedMedianInt(int[] initialValues)
        : base(initialValues) { }

    protected override bool IsHigher(int a, int b) => a > b;
}
