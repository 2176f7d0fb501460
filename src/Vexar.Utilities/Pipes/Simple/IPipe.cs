namespace Vexar.Utilities;

/// <summary>Runs a bare value through a list of nodes.</summary>
public interface IPipe<T>
{
    T Process(T initialValue);
}
