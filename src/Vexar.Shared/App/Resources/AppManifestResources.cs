using System.Collections.Concurrent;
using System.Reflection;

namespace Vexar.Core.App;

/// <summary>One field of a manifest that is installed, and the label of the property that it fills.</summary>
public readonly record struct AppManifestField(FieldInfo Field, AppManifestResource Mark, string Label)
{
    public string Name => Field.Name;

    public Type FieldType => Field.FieldType;

    public object? GetValue(object manifest) => Field.GetValue(manifest);
}

/// <summary>What the installers see of a manifest: its marked fields.</summary>
public static class AppManifestResources
{
    private static readonly ConcurrentDictionary<Type, AppManifestField[]> Known = new();

    /// <summary>The manifest's public fields that carry <see cref="AppManifestResource"/>, in declaration order.</summary>
    public static IReadOnlyList<AppManifestField> FieldsOf(Type manifest) =>
        Known.GetOrAdd(
            manifest,
            type =>
                [
                    .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                        .InDeclarationOrder()
                        .Select(field => (field, mark: field.GetCustomAttribute<AppManifestResource>()))
                        .Where(marked => marked.mark is not null)
                        .Select(marked => new AppManifestField(
                            marked.field,
                            marked.mark!,
                            marked.mark!.LabelOf(marked.field)
                        )),
                ]
        );
}
