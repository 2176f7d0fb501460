using System.Reflection;

namespace Vexar.Utilities;

/// <summary>What resolving and baking share: finding the objects for a field whose type is known only at run time.</summary>
internal static class FieldTargets
{
    public static object? SelfOrComponent(this SceneObject holder, Type type) =>
        type == typeof(SceneObject) ? holder : holder.Get(type);

    public static IEnumerable<Component> ComponentsOf(this SceneObject holder, Type type) =>
        holder.GetAll<Component>().Where(type.IsInstanceOfType);

    /// <summary>The components on an object and on its active descendants.</summary>
    public static IEnumerable<Component> ComponentsBelow(this SceneObject root, Type type) =>
        root.GetAllInChildren<Component>().Where(type.IsInstanceOfType);

    public static Array ToArrayOf(this IEnumerable<object> elements, Type elementType)
    {
        var source = elements.ToArray();
        var result = Array.CreateInstance(elementType, source.Length);
        source.CopyTo(result, 0);
        return result;
    }
}
