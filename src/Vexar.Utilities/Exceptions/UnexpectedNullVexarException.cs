namespace Vexar.Utilities;

/// <summary>A value that had to be there was null.</summary>
public class UnexpectedNullVexarException(string name, Type type) : VexarException($"{name} : {type.Name} is null")
{
    public string Name { get; } = name;

    public Type Type { get; } = type;
}
