namespace Vexar.Utilities;

/// <summary>Smooths a noisy stream over a fixed window of its latest samples.</summary>
public interface IDamped<T>
{
    T Value { get; }

    /// <summary>Fills the whole window with one value.</summary>
    void SetAll(T value);

    /// <summary>Enters a sample in place of the oldest.</summary>
    void Add(T value);

    /// <summary>The samples in the order of their slots, not of their age.</summary>
    T[] GetValues();
}
