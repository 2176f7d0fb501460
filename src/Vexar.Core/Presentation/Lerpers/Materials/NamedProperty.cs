namespace Vexar.Core.Presentation;

/// <summary>Finds the shader property that a lerper names.</summary>
internal static class NamedProperty
{
    /// <summary>The property's id; if the material lacks it, an error is logged and the id is a harmless one.</summary>
    public static int Find(Component lerper, Material? material, string name)
    {
        material ??= Material.Ui;
        if (material.HasProperty(name))
            return ShaderProperty.Id(name);
        Log.Error($"{lerper.GetType().Name} target mat {material.Name}has no {name} property!");
        return ShaderProperty.None;
    }
}
