/*
 * Walks an object graph by reflection and gathers in Faults a line of text for each reference that
 * is null though declared non-null, or whose key does not load. Inspect starts at an asset, or at
 * the components of a scene object's tree; from there Visit judges a value and VisitFields an
 * object's fields, each calling the other to go deeper. Faults and the set of objects already
 * walked build up over the life of the instance, so an object shared by two assets is reported
 * under the first path that reaches it.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>Looks through an authored asset for references that are unset or lead nowhere.</summary>
internal sealed class AssetAudit
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly NullabilityInfoContext _nullability = new();
    /// <summary>
    /// Compared by reference, so two equal records are both walked while a cycle ends at the object
    /// it returns to. A struct is boxed anew at each read, so it is walked each time.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    public List<string> Faults { get; } = [];

    public void Inspect(string key, object asset)
    {
        if (asset is not SceneObject root)
        {
            Visit(key, asset);
            return;
        }
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            VisitFields($"{key}: {component.Transform.HierarchyPath} {component.GetType().Name}", component);
        foreach (var button in root.GetAllInChildren<VexarButton>(includeInactive: true))
            if (SquareOverRounded(button))
                Faults.Add($"{key}: {button.Transform.HierarchyPath} lights a square over the corners of its plate");
    }

    // A button laid over a rounded plate, tinted even at rest, must take the plate's shape: a plain square shows its
    // corners beyond the plate's.
    private static bool SquareOverRounded(VexarButton button) =>
        button.Get<Image>() is { Sprite: null, Color.A: > 0 }
        && button.Transform.Parent?.SceneObject.Get<Image>() is { Sprite: not null };

    /// <summary>
    /// The prefix test takes in nested namespaces but the exclusions match whole names:
    /// 'Vexar.Core.Tests' is walked, 'Vexar.Engine' is not, and a namespace below 'Vexar.Engine'
    /// would be.
    /// </summary>
    private static bool IsOurs(Type type) =>
        type.Namespace?.StartsWith("Vexar.") == true
        && type.Namespace is not ("Vexar.Basics" or "Vexar.Engine" or "Vexar.Utilities");

    private static bool Loads(IAssetId id) =>
        id.GetType().GenericTypeArguments is [var type] && id.FolderName != Folders.Scenes
            ? Loads($"{id}", type)
            : AssetService.Locate($"{id}", typeof(object)) || Scenes.IsRegistered(id.ResourceName!);

    /// <summary>
    /// A component is looked for on the scene object filed under the key, so a prefab that exists
    /// but lacks the component counts as not loading.
    /// </summary>
    private static bool Loads(string key, Type type) =>
        type.IsAssignableTo(typeof(Component))
            ? (AssetService.Catalogue.Find(key, typeof(SceneObject))?.Asset as SceneObject)?.Get(type) is not null
            : AssetService.Locate(key, type);

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsDefined(typeof(AutoResolveBaseAttribute)) || field.IsDefined(typeof(NotCopiedAttribute)))
            return false;
        if (!field.Name.EndsWith(">k__BackingField"))
            return field.IsPublic
                || field.IsAssembly
                || field.IsFamilyOrAssembly
                || field.IsDefined(typeof(BakeAttribute));
        // An automatic property's field has a name like '<Icon>k__BackingField'; the slice from 1
        // up to the '>' at 5 gives 'Icon'. The setter then decides: a property with a private
        // setter, or none, is left out.
        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
        return property?.SetMethod is { IsPublic: true } or { IsAssembly: true };
    }

    private void Visit(string path, object? value)
    {
        // The cases are tried in order: an id or reference that does not load is reported, while
        // one that loads or is empty falls through to the case that stops. Components stop there
        // too, since Inspect walks those of the tree itself.
        switch (value)
        {
            case IAssetId id when id.IsValid && !Loads(id):
                Faults.Add($"{path} names '{id}', which does not load");
                break;
            case AssetReference { HasKey: true } reference
                when !Loads(
                    reference.Key,
                    reference.GetType().GenericTypeArguments.FirstOrDefault(reference.AssetType)
                ):
                Faults.Add($"{path} refers to '{reference.Key}', which does not load");
                break;
            case null or string or Component or IAssetId or AssetReference:
                break;
            case System.Collections.IList list
                when list is not Array array || !array.GetType().GetElementType()!.IsPrimitive:
                foreach (var (index, element) in list.Cast<object?>().Index())
                    Visit($"{path}[{index}]", element);
                break;
            case { } when IsOurs(value.GetType()):
                VisitFields(path, value);
                break;
        }
    }

    private void VisitFields(string path, object owner)
    {
        if (!_seen.Add(owner))
            return;
        for (var type = owner.GetType(); IsOurs(type); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(Declared).Where(IsAuthored))
            {
                var value = field.GetValue(owner);
                var wanted = _nullability.Create(field);
                var where = $"{path}.{field.Name}";
                // A struct that was left at its default cannot help holding nulls.
                if (value is null && wanted.ReadState == NullabilityState.NotNull && !type.IsValueType)
                    Faults.Add($"{where} is not set");
                else if (
                    value is object?[] elements
                    && wanted.ElementType?.ReadState == NullabilityState.NotNull
                    && elements.Contains(null)
                )
                    Faults.Add($"{where} has an element that is not set");
                // Also runs after a fault: a null ends at once in Visit, while an array with a gap
                // still has its other elements checked.
                Visit(where, value);
            }
        }
    }
}
