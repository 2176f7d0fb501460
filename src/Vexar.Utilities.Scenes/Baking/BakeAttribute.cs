using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Says where the object that belongs in a field lives, so that baking can put it there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class BakeAttribute : Attribute
{
    /// <summary>Ends a name that the field's own name completes.</summary>
    protected const char Slash = '/';

    private const int PathHeight = 20;

    protected BakeAttribute(BakeProtocol protocol) => _protocol = protocol;

    public static bool ShowLog { get; set; }

    private protected readonly BakeProtocol _protocol;

    private string Prefix => $"{GetType().Name}::TryBake ";

    public virtual bool IsValidField(FieldInfo field) => IsSceneType(field.FieldType);

    /// <summary>Fills the field, unless it holds something living and must not be overwritten.</summary>
    public virtual BakeResult Bake(Component component, SceneObject go, FieldInfo field, bool overwriteExisting)
    {
        var job = new Job(component, go, field);
        var isEmpty = field.GetValue(component) is null or EngineObject { IsDestroyed: true } or Array { Length: 0 };
        if (isEmpty || overwriteExisting)
            return TryBake(job);
        if (ShowLog)
            Log.Info($"{Prefix}'{job.Path}' {job.Description} {DescribeSkip(field.GetValue(component))}");
        return BakeResult.Success;
    }

    /// <summary>Why a field that is already filled is left alone.</summary>
    protected virtual string DescribeSkip(object? held) => "already has a value, skipping";

    protected static bool IsSceneType(Type? type) => type == typeof(SceneObject) || IsComponentType(type);

    protected static bool IsComponentType(Type? type) => type is not null && type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// A name that ends in a slash is followed by the field's snake_case name; any other is used as it is, an empty one
    /// too; no name at all means the field's snake_case name.
    /// </summary>
    protected static string NameFor(FieldInfo field, string? name, bool endsInSlash) =>
        endsInSlash ? name + field.Name.ToSnakeCase() : name ?? field.Name.ToSnakeCase();

    protected static bool EndsInSlash(string? name) => !string.IsNullOrEmpty(name) && name[^1] == Slash;

    protected static string PathOf(SceneObject holder) =>
        holder.Transform.GetScenePath(PathHeight, includeSelfName: true);

    protected abstract BakeResult TryBake(Job job);

    protected BakeResult Fill(Job job, object value)
    {
        job.Field.SetValue(job.Component, value);
        // Only the local kind tells of a scene object it was given; the others tell of components and their arrays.
        if (ShowLog && (value is not (SceneObject or SceneObject[]) || this is BakeLocal))
            Log.Info(
                $"{Prefix}'{job.Path}' {job.Description} = {value.GetType().Name} '{(value is Array all ? all.ToGroceryList() : (value as EngineObject)?.Name ?? value)}'"
            );
        return BakeResult.Success;
    }

    /// <summary>Fills the field with an object that was found by its path, or with that object's component.</summary>
    protected BakeResult FillFrom(Job job, SceneObject holder, string path) =>
        holder.SelfOrComponent(job.Field.FieldType) is { } found
            ? Fill(job, found)
            : HandleError(
                $"child in '{job.Path}' @ path '{path}' does not have '{job.Field.FieldType.Name}' component"
            );

    /// <param name="searched">Where the elements were looked for, as the messages name it.</param>
    /// <param name="where">What follows the object's path in the message when the field is no array at all.</param>
    protected BakeResult FillArray(Job job, Func<Type, IEnumerable<object>> elements, string searched, string where)
    {
        if (job.Field.FieldType.GetElementType() is null)
            return HandleError(
                $"'{job.Path}{where}' could not resolve element type from field type '{job.Field.FieldType.Name}'"
            );
        var found = elements(job.ElementType).ToArrayOf(job.ElementType);
        return found.Length > 0 || job.ElementType == typeof(SceneObject)
            ? Fill(job, found)
            : HandleError($"'{job.Path}' found no components in '{searched}' for '{job.Description}'");
    }

    protected BakeResult HandleMissingChild(Job job, string path) =>
        HandleError($"'{job.Path}/{path}' has no child for '{job.Description}'");

    protected BakeResult HandleError(string errorStr)
    {
        if (_protocol == BakeProtocol.Required)
        {
            Log.Error(Prefix + errorStr);
            return BakeResult.Failure;
        }
        if (ShowLog)
            Log.Info(Prefix + errorStr);
        return BakeResult.Success;
    }

    /// <summary>One field of one component, and the scene object that it is baked for.</summary>
    protected readonly record struct Job(Component Component, SceneObject Owner, FieldInfo Field)
    {
        public string Path => PathOf(Component.SceneObject);

        public string Description => $"{Component.GetType().Name}.{Field.Name} : {Field.FieldType.Name}";

        public Type ElementType => Field.FieldType.GetElementType()!;

        /// <summary>
        /// The objects that are switched on in the component's own scene or template, which need not be running yet.
        /// </summary>
        public IEnumerable<SceneObject> SceneObjects =>
            (
                Owner.IsTemplate
                    ? [Owner.Transform.Root.SceneObject]
                    : Owner.Scene.GetRoots().Where(root => root.IsActive)
            )
                .SelectMany(root => root.GetAllInChildren<Transform>())
                .Select(found => found.SceneObject);
    }
}
