using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Core.App;

/// <summary>
/// A group of named resources. Its interface declares each resource once, as a property that calls <see cref="Get"/>,
/// and the installers find the properties by their marks.
/// </summary>
public interface IAppResourceRepoModule
{
    internal IReadOnlyList<PropertyInfo> Properties { get; }

    /// <summary>What was installed, by property name.</summary>
    internal Dictionary<string, object?> Values { get; }

    /// <summary>The installed value, or the type's default while there is none.</summary>
    protected sealed T Get<T>([CallerMemberName] string name = "") =>
        Values.GetValueOrDefault(name) is T value ? value : default!;
}

/// <summary>The store behind a group's interface.</summary>
public abstract class AppResourceRepoModule<TInterface> : IAppResourceRepoModule
    where TInterface : IAppResourceRepoModule
{
    internal static readonly PropertyInfo[] Declared = typeof(TInterface).GetProperties().InDeclarationOrder();

    IReadOnlyList<PropertyInfo> IAppResourceRepoModule.Properties => AllProperties;

    /// <summary>The interface's properties, and any that the store offers beside them.</summary>
    internal virtual IReadOnlyList<PropertyInfo> AllProperties => Declared;

    Dictionary<string, object?> IAppResourceRepoModule.Values { get; } = [];
}
