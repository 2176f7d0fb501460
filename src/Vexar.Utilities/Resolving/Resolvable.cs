namespace Vexar.Utilities;

/// <summary>An object offered for injection, with the name it is filed under.</summary>
public readonly record struct Resolvable
{
    public Resolvable(string name, object? value)
    {
        Name = name;
        Value = value ?? throw new InvalidOperationException($"scene static {name} value cannot be null!");
    }

    public readonly string Name;

    public readonly object Value;

    public override string ToString() => $"{Name}: {Value}";
}
