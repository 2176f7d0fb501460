namespace Vexar.Engine;

/// <summary>
/// A part of a <see cref="Engine.SceneObject"/>, made by <see cref="SceneObject.Add{T}"/>. An exception in one of its
/// callbacks is logged and goes no further.
/// </summary>
public abstract class Component : EngineObject, IPrefabKind
{
    [field: NotCopied]
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own switch. Its callbacks run inside the assignment.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            // A constructor may set this before there is an object.
            if (SceneObject is not null)
                UpdateLiveness();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>: enabled, on an object active in its hierarchy.</summary>
    [field: NotCopied]
    public bool IsLive { get; private set; }

    [field: NotCopied]
    internal bool HasWoken { get; private set; }

    /// <summary>Runs once, when the object is first active, even if this component is not enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs just before <see cref="OnDestroy"/>. A base class seals it for clean-up that no subclass can skip.</summary>
    protected virtual void BeforeDestroy() { }

    /// <summary>Runs once, and only if the component woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs on a woken component when its object, or one above it, has moved to another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs on a woken component when its object has gained, lost or reordered a child.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Wake()
    {
        if (HasWoken || IsBeingDestroyed || !SceneObject.IsActiveInHierarchy)
            return;
        HasWoken = true;
        Guard.Run(this, static component => component.OnWake());
    }

    /// <summary>Brings the callbacks in line with the switches. Callbacks flip switches, so it may be re-entered.</summary>
    internal virtual void UpdateLiveness()
    {
        var live = HasWoken && Enabled && !IsBeingDestroyed && SceneObject.IsActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        LivenessChanged();
        if (live)
            Guard.Run(this, static component => component.OnEnable());
        else
            Guard.Run(this, static component => component.OnDisable());
    }

    internal void NotifyParentChanged()
    {
        if (HasWoken && !IsBeingDestroyed)
            Guard.Run(this, static component => component.OnParentChanged());
    }

    internal void NotifyChildrenChanged()
    {
        if (HasWoken && !IsBeingDestroyed)
            Guard.Run(this, static component => component.OnChildrenChanged());
    }

    private protected virtual void LivenessChanged() { }

    private protected override void TearDown()
    {
        UpdateLiveness();
        if (HasWoken)
        {
            Guard.Run(this, static component => component.BeforeDestroy());
            Guard.Run(this, static component => component.OnDestroy());
        }
        // When the whole object goes, its components can still find one another as they clean up.
        if (!SceneObject.IsBeingDestroyed)
            SceneObject.Detach(this);
    }
}
