namespace Vexar.Utilities;

/// <summary>The mean of a window of samples.</summary>
public abstract class DampedAverage<T> : IDamped<T>
{
    private readonly T[] _values;
    private int _addIndex;

    protected DampedAverage(T[] initialValues)
    {
        _values = [.. initialValues];
        (Value, Sum) = Recalculate(_values);
    }

    protected DampedAverage(int dampenAmount, T initialValue)
        : this([.. Enumerable.Repeat(initialValue, dampenAmount)]) { }

    public T Value { get; private set; }

    public T Sum { get; private set; }

    public void SetAll(T value)
    {
        Array.Fill(_values, value);
        (Value, Sum) = Recalculate(_values);
    }

    public void Add(T value)
    {
        _values[_addIndex] = value;
        _addIndex = (_addIndex + 1) % _values.Length;
        (Value, Sum) = Recalculate(_values);
    }

    public T[] GetValues() => _values;

    protected abstract Vector3 ToComponents(T value);

    protected abstract T FromComponents(Vector3 components);

    // Summed afresh every time, so that rounding errors cannot pile up.
    private (T Mean, T Sum) Recalculate(T[] values)
    {
        var sum = Vector3.Zero;
        foreach (var value in values)
            sum += ToComponents(value);
        return (FromComponents(sum / values.Length), FromComponents(sum));
    }
}
