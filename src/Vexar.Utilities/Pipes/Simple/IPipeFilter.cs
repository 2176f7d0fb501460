namespace Vexar.Utilities;

/// <summary>A condition on the value of a simple pipe.</summary>
public interface IPipeFilter<T>
{
    bool DoesPass(T value);
}
