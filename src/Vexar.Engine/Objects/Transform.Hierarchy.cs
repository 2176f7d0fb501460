namespace Vexar.Engine;

public partial class Transform
{
    [NotCopied]
    private readonly List<Transform> _children = [];

    [field: NotCopied]
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before moving children away. Index it where a frame must not allocate.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children; a root has none and reads 0. Out-of-range values mean first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.NotifyOfChildren();
        }
    }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string HierarchyPath => Parent is null ? Name : $"{Parent.HierarchyPath}/{Name}";

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"{this} cannot move under {parent}, which has been destroyed.");
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot move under itself.");
        if (parent != Parent)
            Relocate(parent, parent?.SceneObject.Scene ?? SceneObject.Scene, keepWorldPlacement);
    }

    /// <summary>Makes this a root of another scene, keeping its place in the world.</summary>
    public void MoveToScene(Scene scene) => Relocate(null, scene, keepWorldPlacement: true);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent is not null && Parent.IsWithin(ancestor);

    /// <summary>The descendant, active or not, at a path of names such as "Body/Head".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Runs right after a change of parent, in templates and inactive objects too, before anyone else is told.</summary>
    protected virtual void OnReparented() { }

    /// <summary>Gives a new object its first place, under a parent or else in the scene that is taking new objects.</summary>
    internal void Place(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent is null)
            Relocate(null, Scenes.Destination, keepWorldPlacement: false);
        else
            SetParent(parent, keepWorldPlacement);
    }

    /// <summary>Joins a parent without telling anyone.</summary>
    internal void Link(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    /// <summary>Leaves the hierarchy for good, staying where it was in the world.</summary>
    internal void Unlink()
    {
        var (parent, position, rotation) = (Parent, Position, Rotation);
        Leave();
        (Position, Rotation) = (position, rotation);
        parent?.NotifyOfChildren();
    }

    private protected sealed override void TearDown()
    {
        // An object cannot do without its transform, so the two always go together.
        SceneObject.DestroyNow();
        base.TearDown();
    }

    private void Relocate(Transform? parent, Scene scene, bool keepWorldPlacement)
    {
        var former = Parent;
        var kept = keepWorldPlacement ? (Position, Rotation, Scale: WorldScale) : default;

        Leave();
        if (parent is null)
            scene.AddRoot(SceneObject);
        else
            Link(parent);
        JoinScene(scene);
        MarkMoved();
        OnReparented();

        if (keepWorldPlacement)
        {
            (Position, Rotation, LocalScale) = (kept.Position, kept.Rotation, Vector3.One);
            LocalScale = Divide(kept.Scale, WorldScale);
        }

        using var lease = ScratchList<Component>.Rent(out var moved);
        SceneObject.CollectInChildren(moved, includeInactive: true);
        foreach (var component in moved)
            component.NotifyParentChanged();
        SceneObject.UpdateActivity();
        former?.NotifyOfChildren();
        parent?.NotifyOfChildren();
    }

    private void Leave()
    {
        if (Parent is null)
            SceneObject.Scene.RemoveRoot(SceneObject);
        else
            Parent._children.Remove(this);
        Parent = null;
    }

    private void JoinScene(Scene scene)
    {
        if (SceneObject.Scene == scene)
            return;
        SceneObject.Scene = scene;
        foreach (var child in _children)
            child.JoinScene(scene);
    }

    private void NotifyOfChildren()
    {
        foreach (var component in SceneObject.Components)
            component.NotifyChildrenChanged();
    }
}
