namespace Vexar.Utilities;

/// <summary>An element and its position in the list it came from.</summary>
public readonly record struct ElementAndIndex<T>(T Element, int Index)
{
    public override string ToString() => GetType().FullName!;
}
