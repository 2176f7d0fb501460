namespace Vexar.Utilities;

/// <summary>A value was not of the type that it had to be.</summary>
public class UnexpectedTypeVexarException(string name, Type actualType, Type expectedType)
    : VexarException($"'{name}' : '{actualType.Name}' was not expected type '{expectedType.Name}'")
{
    public readonly string Name = name;

    public readonly Type ExpectedType = expectedType;

    public readonly Type ActualType = actualType;
}
