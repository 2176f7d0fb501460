namespace Vexar.Assets;

/// <summary>The words that templates and scenes are written in. Each returns what it made or changed.</summary>
public static class TemplateBuilder
{
    /// <summary>A plain object at its parent's origin.</summary>
    public static Transform Child(this Transform parent, string name) => new SceneObject(name, parent).Transform;

    /// <summary>A plain object with one component.</summary>
    public static T Child<T>(this Transform parent, string name, Action<T>? author = null)
        where T : Component, new() => parent.Child(name).Add(author);

    /// <summary>A rectangle of the interface that fills its parent.</summary>
    public static UiTransform UiChild(this Transform parent, string name) => UiTransform.Create(name, parent).Stretch();

    /// <summary>A rectangle of the interface that fills its parent, with one component.</summary>
    public static T UiChild<T>(this Transform parent, string name, Action<T>? author = null)
        where T : Component, new() => parent.UiChild(name).Add(author);

    /// <summary>Puts a component on the same object.</summary>
    public static T Add<T>(this Component beside, Action<T>? author = null)
        where T : Component, new() => beside.SceneObject.Add(author);

    /// <summary>Makes a copy of another template part of this one.</summary>
    public static T Nest<T>(this Transform parent, string name, T template)
        where T : Component
    {
        var copy = template.Instantiate(parent);
        copy.Name = name;
        return copy;
    }

    public static T At<T>(this T part, float x, float y, float z)
        where T : Component => part.With(_ => part.Transform.LocalPosition = new(x, y, z));

    public static T Turned<T>(this T part, float x, float y, float z)
        where T : Component => part.With(_ => part.Transform.LocalEuler = new(x, y, z));

    public static T Scaled<T>(this T part, float x, float y, float z)
        where T : Component => part.With(_ => part.Transform.LocalScale = new(x, y, z));

    public static T Scaled<T>(this T part, float scale)
        where T : Component => part.Scaled(scale, scale, scale);

    public static T Inactive<T>(this T part)
        where T : Component => part.With(_ => part.SceneObject.SetActive(false));

    /// <summary>Moves the object and all below it; children made later follow by themselves.</summary>
    public static T OnLayer<T>(this T part, int layer)
        where T : Component
    {
        foreach (var node in part.GetAllInChildren<Transform>(includeInactive: true))
            node.SceneObject.Layer = layer;
        return part;
    }

    public static T With<T>(this T part, Action<T> author)
        where T : Component
    {
        author(part);
        return part;
    }

    // A level bakes the props under it after its own fields: they are left to it.
    private static bool IsBakedByItsLevel(IBaked baked, IReadOnlyCollection<LevelAnatomy> levels) =>
        baked is EnvPropAnatomy prop
        && prop.SceneObject.GetInParents<LevelAnatomy>() is { } level
        && levels.Contains(level);

    /// <summary>
    /// Fills the marked fields on and below an object, children first; a level's props are baked by the level.
    /// Registered recipes get this unasked.
    /// </summary>
    public static T Bake<T>(this T root)
        where T : Transform
    {
        var levels = root.GetAllInChildren<LevelAnatomy>(includeInactive: true);
        foreach (var baked in Enumerable.Reverse(root.GetAllInChildren<IBaked>(includeInactive: true)))
            if (!IsBakedByItsLevel(baked, levels))
                baked.Bake();
        return root;
    }
}
