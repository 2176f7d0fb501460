namespace Vexar.Core.App;

/// <summary>The name of a material property, with its identifier looked up once.</summary>
public readonly record struct MatPropKey(string Name)
{
    // Read-only, so that a copy made with another name cannot keep the identifier of the first.
    public string Name { get; } = Name;

    public int Hash { get; } = ShaderProperty.Id(Name);

    public override int GetHashCode() => Hash;

    public override string ToString() => Name ?? "";
}

/// <summary>The material properties that many shaders share.</summary>
public static class CommonMatProps
{
    public static readonly MatPropKey FlashScale = new("_FlashScale");
}
