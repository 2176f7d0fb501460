namespace Vexar.Utilities;

/// <summary>One step of a simple pipe, which may replace the value.</summary>
public interface IPipeNode<T>
{
    /// <summary>Names the node in logs and labels.</summary>
    string Label { get; }

    /// <summary>Lower runs earlier.</summary>
    int Priority { get; }

    bool CanProcess(T handle);

    T Process(T handle);
}
