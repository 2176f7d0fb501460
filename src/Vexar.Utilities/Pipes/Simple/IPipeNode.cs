namespace Vexar.Utilities;

/// <summary>One step of a simple pipe, which may replace the value.</summary>
public interface IPipeNode<T> : IPipeStage
{
    bool CanProcess(T handle);

    T Process(T handle);
}
