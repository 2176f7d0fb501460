using System.Collections.Concurrent;
using System.Reflection;

namespace Vexar.Core.App;

/// <summary>
/// A group of named resources: a class with one property for each, whose interface gives the readers the getters alone.
/// The installers find the properties by their marks and write them by name.
/// </summary>
public interface IAppResourceRepoModule;

/// <summary>What the installers see of a group of named resources.</summary>
public static class AppResourceRepoModules
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Known = new();

    /// <summary>The group's writable properties, in the order in which it declares them.</summary>
    public static IReadOnlyList<PropertyInfo> PropertiesOf(IAppResourceRepoModule module) =>
        PropertiesOf(module.GetType());

    /// <inheritdoc cref="PropertiesOf(IAppResourceRepoModule)"/>
    public static IReadOnlyList<PropertyInfo> PropertiesOf<TModule>()
        where TModule : IAppResourceRepoModule => PropertiesOf(typeof(TModule));

    private static PropertyInfo[] PropertiesOf(Type module) =>
        Known.GetOrAdd(
            module,
            type =>
                type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
                    .InDeclarationOrder()
        );

    /// <summary>Replaces the whole value of the group's property of this name.</summary>
    /// <exception cref="MissingMemberException">The group has no such property.</exception>
    public static void Set(IAppResourceRepoModule module, string name, object? value) =>
        (
            module.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new MissingMemberException(module.GetType().Name, name)
        ).SetValue(module, value);
}
