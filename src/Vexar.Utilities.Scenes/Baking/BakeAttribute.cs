using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Says where the object that belongs in a field lives, so that baking can put it there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class BakeAttribute(BakeProtocol protocol) : Attribute
{
    private const int PathHeight = 20;

    public static bool ShowLog { get; set; }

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

    // An interface counts, since components are looked up by what they implement.
    protected static bool IsComponentType(Type? type) =>
        type is not null && (type.IsInterface || type.IsAssignableTo(typeof(Component)));

    protected static string PathOf(SceneObject holder) =>
        holder.Transform.GetScenePath(PathHeight, includeSelfName: true);

    protected abstract BakeResult TryBake(Job job);

    protected BakeResult Fill(Job job, object value)
    {
        job.Field.SetValue(job.Component, value);
        if (ShowLog)
            Log.Info(
                $"{Prefix}'{job.Path}' {job.Description} = {value.GetType().Name} '{(value is Array all ? all.ToGroceryList() : value)}'"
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

    protected BakeResult FillArray(Job job, IEnumerable<object> elements, string searched)
    {
        var found = elements.ToArrayOf(job.ElementType);
        return found.Length > 0 || job.ElementType == typeof(SceneObject)
            ? Fill(job, found)
            : HandleError($"'{job.Path}' found no components in '{searched}' for '{job.Description}'");
    }

    protected BakeResult HandleMissingChild(Job job, string path) =>
        HandleError($"'{job.Path}/{path}' has no child for '{job.Description}'");

    protected BakeResult HandleError(string errorStr)
    {
        if (protocol == BakeProtocol.Required)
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
