namespace Vexar.Utilities;

/// <summary>The mean of a window of samples.</summary>
public abstract class DampedAverage<T> : IDamped<T>
{
    protected readonly T[] Values;

    private int _addIndex;
    private T _value = default!;
    private T _sum = default!;

    /// <summary>The mean of the samples given, which fill the window.</summary>
    protected DampedAverage(T[] initialValues)
    {
        Values = [.. initialValues];
        Recalculate(ref _value, ref _sum);
    }

    protected DampedAverage(int dampenAmount, T initialValue)
    {
        Values = new T[dampenAmount];
        SetAll(initialValue);
    }

    public virtual T Value => _value;

    public T Sum => _sum;

    public virtual void SetAll(T value)
    {
        Array.Fill(Values, value);
        Recalculate(ref _value, ref _sum);
    }

    public virtual void Add(T value)
    {
        Values[_addIndex] = value;
        _addIndex = (_addIndex + 1) % Values.Length;
        Recalculate(ref _value, ref _sum);
    }

    public virtual T[] GetValues() => Values;

    /// <summary>Sums the whole window afresh, so that rounding errors cannot pile up, and takes the mean.</summary>
    protected abstract void Recalculate(ref T value, ref T sum);
}
