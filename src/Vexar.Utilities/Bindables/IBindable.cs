namespace Vexar.Utilities;

/// <summary>A value that can be watched and set.</summary>
public interface IBindable<T> : IReadable<T>
{
    /// <summary>Sets the value and tells every listener, even when it is the value already held.</summary>
    void Set(T newValue);
}
