namespace Vexar.Engine;

/// <summary>A named node of a scene: a <see cref="Engine.Transform"/> and the components that give it a purpose.</summary>
public sealed class SceneObject : EngineObject, IPrefabKind
{
    private static int _liveCount;

    // Replaced rather than changed, so that a walk is safe from callbacks that add or remove components.
    private Component[] _components;

    /// <summary>Makes an active object at its parent's origin and on its layer, or else at the root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent, new Transform()) { }

    private SceneObject(string name, Transform? parent, Transform transform)
        : this(name, transform, active: true)
    {
        Layer = parent?.SceneObject.Layer ?? LayerTable.Default;
        transform.Place(parent);
    }

    /// <summary>Makes an object that belongs nowhere until its transform is given a place.</summary>
    internal SceneObject(string name, Transform transform, bool active)
    {
        Name = name;
        IsActive = active;
        Transform = transform;
        transform.SceneObject = this;
        _components = [transform];
        Interlocked.Increment(ref _liveCount);
    }

    /// <summary>The objects made and not yet destroyed, templates included. Steady growth is a leak.</summary>
    public static int LiveCount => Volatile.Read(ref _liveCount);

    public Transform Transform { get; }

    public Scene Scene { get; internal set; } = Scene.Nowhere;

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether this object and all above it are active, in a scene that is running.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsTemplate => Scene == Scene.Nowhere;

    /// <summary>The transform, then the other components in the order in which they were added.</summary>
    public ReadOnlySpan<Component> Components => _components;

    /// <summary>Makes an object with a special kind of transform, and returns that.</summary>
    public static T Create<T>(string name, Transform? parent = null)
        where T : Transform, new() => (T)new SceneObject(name, parent, new T()).Transform;

    /// <summary>Switches the object on or off. The callbacks of everything affected run inside the call.</summary>
    public void SetActive(bool active)
    {
        if (active == IsActive)
            return;
        IsActive = active;
        UpdateActivity();
    }

    /// <summary>Adds a component. On an active object it wakes before the call returns, but after <paramref name="author"/>.</summary>
    public T Add<T>(Action<T>? author = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        author?.Invoke(component);
        component.Wake();
        component.UpdateLiveness();
        return component;
    }

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.Wake();
        component.UpdateLiveness();
        return component;
    }

    internal void Attach(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component is Transform)
            throw new InvalidOperationException(
                $"{this} has its transform for life; choose the kind with {nameof(Create)}."
            );
        component.SceneObject = this;
        _components = [.. _components, component];
    }

    internal void Detach(Component component) => _components = Array.FindAll(_components, other => other != component);

    internal void UpdateActivity() => UpdateActivity([this]);

    /// <summary>Settles every flag first, then wakes, then enables, so that each callback sees a finished hierarchy.</summary>
    internal static void UpdateActivity(ReadOnlySpan<SceneObject> roots)
    {
        using var lease = ScratchList<Component>.Rent(out var affected);
        foreach (var root in roots)
            root.SettleActivity(
                root.Transform.Parent?.SceneObject.IsActiveInHierarchy ?? root.Scene.IsRunning,
                affected
            );
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.UpdateLiveness();
    }

    private protected override void TearDown()
    {
        UpdateActivity();
        foreach (var component in _components)
        {
            if (component != Transform)
                component.DestroyNow();
        }
        foreach (var child in Transform.Children.ToArray())
        {
            // An earlier callback may have rescued the child by moving it.
            if (child.Parent == Transform)
                child.SceneObject.DestroyNow();
        }
        Transform.Unlink();
        Transform.DestroyNow();
        Interlocked.Decrement(ref _liveCount);
    }

    private void SettleActivity(bool parentActive, List<Component> affected)
    {
        var active = parentActive && IsActive && !IsBeingDestroyed;
        if (active == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = active;
        affected.AddRange(Components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.SettleActivity(active, affected);
    }
}
