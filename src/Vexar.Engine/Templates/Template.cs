namespace Vexar.Engine;

/// <summary>Makes templates, which are objects that belong to no scene and run no callbacks, and makes copies of objects.</summary>
public static class Template
{
    /// <summary>The root of a new template. Whatever is put under it is part of the template.</summary>
    public static SceneObject Create(string name) => Build(() => new SceneObject(name));

    /// <summary>
    /// Whether the copies made on this thread have how each class is copied compiled on a thread of its own, and go
    /// through reflection until that is ready: for the frames of a build whose code comes compiled ahead, where it is
    /// the only code that the first copy of a template still compiles.
    /// </summary>
    public static bool CopiesCompileAside
    {
        get => CopyCompiler.IsAside;
        set => CopyCompiler.IsAside = value;
    }

    /// <summary>Runs code whose new objects all stay asleep as templates, and returns its result.</summary>
    public static T Build<T>(Func<T> build)
    {
        T result = default!;
        Scenes.Construct(Scene.Nowhere, () => result = build());
        return result;
    }

    /// <summary>
    /// Copies an object with everything below it; references among them point into the copy. The copy keeps the name and
    /// the local placement, and wakes inside the call if it is active, after <paramref name="prepare"/> has seen it.
    /// </summary>
    public static SceneObject Instantiate(
        this SceneObject original,
        Transform? parent = null,
        Action<SceneObject>? prepare = null
    )
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var begun = PhaseTimes.CallBegins();
        var copy = HierarchyCopier.Copy(original);
        prepare?.Invoke(copy);
        copy.Transform.Place(parent);
        if (PhaseTimes.IsSlow(begun, out var milliseconds))
            PhaseTimes.AddSlow($"the copy of '{original.Name}'", milliseconds);
        return copy;
    }

    /// <summary>Copies an object to a place in the world, where it already stands when it wakes.</summary>
    public static SceneObject Instantiate(
        this SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) =>
        original.Instantiate(
            parent,
            copy =>
            {
                copy.Transform.LocalPosition = parent?.PointToLocal(position) ?? position;
                copy.Transform.LocalRotation = Quaternion.Conjugate(parent?.Rotation ?? Quaternion.Identity) * rotation;
            }
        );

    /// <summary>Copies a component's whole object, and returns the component's counterpart.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var index = original.SceneObject.Components.IndexOf(original);
        T counterpart = null!;
        original.SceneObject.Instantiate(parent, copy => counterpart = (T)copy.Components[index]);
        return counterpart;
    }
}
