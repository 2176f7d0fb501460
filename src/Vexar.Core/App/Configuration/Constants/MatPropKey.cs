namespace Vexar.Core.App;

/// <summary>The name of a material property, with its identifier looked up once.</summary>
public readonly struct MatPropKey
{
    public readonly string Name;
    public readonly int Hash;

    public MatPropKey(string name)
    {
        Name = name;
        Hash = ShaderProperty.Id(name);
    }

    public override int GetHashCode() => Hash;

    public override string ToString() => Name ?? "";
}

/// <summary>The material properties that many shaders share.</summary>
public static class CommonMatProps
{
    public static readonly MatPropKey FlashScale = new("_FlashScale");
}
