namespace Vexar.Utilities;

/// <summary>An element and its position in the list it came from.</summary>
public readonly struct ElementAndIndex<T>(T element, int index)
{
    public T Element { get; } = element;

    public int Index { get; } = index;
}
